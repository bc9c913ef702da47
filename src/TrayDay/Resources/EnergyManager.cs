using System.Globalization;
using Tavo.Data;
using Tavo.Remotes;
using Tavo.UI;

namespace Tavo.Resources;

/// <summary>The energy stock, its regeneration by the wall clock, and the HUD's energy widgets.</summary>
public sealed class EnergyManager : Component
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:sszzz";
    private const int EnergyPerParticle = 5;

    public required Label textEnergy;
    public required Label textTimer;
    public required ResourceScriptable resource;
    public required CustomActionButton buyEnergyButton;
    public required Node plusObject;
    public required ParticleEmitter energyParticle;
    public required Image energyImage;

    private DateTimeOffset nextEnergyTime;
    private DateTimeOffset lastAddedTime;
    private bool tutorialCompleted;
    private bool isRestoring;
    private Routine? restoring;
    private int secondsShown = -1;

    /// <summary>The amount of the last purchase, while the stock text has yet to count it in.</summary>
    private int _rate;

    public static EnergyManager current { get; private set; } = null!;

    public int totalEnergy { get; private set; }

    private static DateTimeOffset Now => Time.Wall.GetLocalNow();

    private bool IsFull => totalEnergy >= resource.maxEnergy;

    public void Init()
    {
        RemoteTuning.ApplyToEnergy();
        GameLog.Write("energy-manager-init");
        Load();

        // A time that was missing counts from this launch, and not anew from every later one.
        if (!IsFull)
            Save();
        ReActivateCouroutine();
    }

    public int GetCurrentEnergy() => totalEnergy;

    /// <summary>Spends one unit, or answers false when there is none. The stock is stored only after the callback has run.</summary>
    public bool Use(Action? _onComplete)
    {
        if (totalEnergy <= 0)
            return false;

        totalEnergy--;
        EndCounting();
        _onComplete?.Invoke();

        if (!isRestoring)
        {
            if (totalEnergy + 1 == resource.maxEnergy)
                nextEnergyTime = AddDuration(Now);
            ReActivateCouroutine();
        }

        Save();
        return true;
    }

    public void OnUse()
    {
        if (!Use(() => GameLog.Write("using energy")))
            GameLog.Write("out of energy!!");
    }

    /// <summary>Adds and saves at once; only the stock text waits for the particles.</summary>
    public void AddEnergy(int amount)
    {
        Add(amount);
        UpdateTimer();
        PlayEnergyParticle(amount);
    }

    public void AddInstantEnergy(int amount)
    {
        Add(amount);
        SelfUpdate();
    }

    public void Refill()
    {
        Add(resource.maxEnergy - totalEnergy);
        EndCounting();
    }

    /// <summary>Unlocks the HUD's buy button, once the free offer has been taken.</summary>
    public void SetTutorialCompleted(bool _state)
    {
        tutorialCompleted = _state;
        Prefs.EnergyButtonUnlocked.Value = _state ? 1 : 0;
        UpdateButtonState();
    }

    public void ReActivateCouroutine()
    {
        restoring?.Stop();
        restoring = Run(RestoreRoutine());
    }

    public void PlayEnergyParticle(int amount)
    {
        _rate = amount;
        energyParticle.Rate = Math.Min(amount / EnergyPerParticle, Payment.MostParticles);
        if (energyParticle.Play() is not { } flight)
        {
            OnLastParticleFinished();
            return;
        }

        flight.Arrived += DoPlayEnergyCounter;
        flight.Ended += OnLastParticleFinished;
    }

    public void OnEnergyBuyButtonPressed() => MenuManager.PanelBuyEnergy.SetEnabled(true, true);

    protected override void OnCreated() => current = this;

    private static DateTimeOffset StringToDate(string text) =>
        DateTimeOffset.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : Now;

    private DateTimeOffset AddDuration(DateTimeOffset time) => time.AddSeconds(Math.Max(resource.restoreDuration, 0));

    private void Add(int amount)
    {
        totalEnergy = (int)Math.Clamp((long)totalEnergy + amount, 0, IntPref.Largest);
        if (IsFull)
            isRestoring = false;
        Save();
    }

    private IEnumerable<Wait> RestoreRoutine()
    {
        do
        {
            if (!IsFull && Regenerate(Now))
                Save();
            isRestoring = !IsFull;
            SelfUpdate();
            yield return Wait.Frame;
        }
        while (isRestoring);
    }

    /// <summary>Grants the units that have fallen due, and answers whether there is anything new to save.</summary>
    private bool Regenerate(DateTimeOffset now)
    {
        // A clock that was set back must not put the next unit further away than one duration.
        if (nextEnergyTime > AddDuration(now) || lastAddedTime > now)
        {
            nextEnergyTime = nextEnergyTime > AddDuration(now) ? AddDuration(now) : nextEnergyTime;
            lastAddedTime = lastAddedTime > now ? now : lastAddedTime;
            return true;
        }

        if (now <= nextEnergyTime)
            return false;

        while (now > nextEnergyTime && !IsFull)
        {
            totalEnergy++;
            nextEnergyTime = AddDuration(lastAddedTime > nextEnergyTime ? lastAddedTime : nextEnergyTime);
        }

        lastAddedTime = now;
        return true;
    }

    private void DoPlayEnergyCounter()
    {
        if (_rate > 0 && !textEnergy.IsTweening())
            textEnergy.Count(totalEnergy - _rate, totalEnergy, 1).OnComplete(EndCounting);
    }

    /// <summary>A count under way has its whole second, however soon the particles are in; it ends itself.</summary>
    private void OnLastParticleFinished()
    {
        if (!textEnergy.IsTweening())
            EndCounting();
        Save();
    }

    private void EndCounting()
    {
        _rate = 0;
        textEnergy.StopTweens();
        SelfUpdate();
    }

    private void SelfUpdate()
    {
        UpdateTimer();
        UpdateEnergy();
        UpdateButtonState();
    }

    private void UpdateTimer()
    {
        const int Full = int.MaxValue, SecondsPerHour = 3600;
        int seconds = IsFull ? Full : (int)(Math.Max((nextEnergyTime - Now).TotalSeconds, 0) % SecondsPerHour);
        if (seconds != secondsShown)
            textTimer.Text = IsFull ? "Full" : PrototypeTools.ClockText(seconds);
        secondsShown = seconds;
    }

    private void UpdateEnergy() => textEnergy.Show(totalEnergy - _rate);

    private void UpdateButtonState() => buyEnergyButton.Interactable = plusObject.Active = tutorialCompleted;

    private void Load()
    {
        totalEnergy = Prefs.TotalEnergy.Or(Math.Max(resource.maxEnergy, 0));
        nextEnergyTime = StringToDate(Prefs.NextEnergyTime.Value);
        lastAddedTime = StringToDate(Prefs.LastAddedTime.Value);
        tutorialCompleted = Prefs.EnergyButtonUnlocked.Value != 0;
    }

    private void Save()
    {
        Prefs.TotalEnergy.Value = totalEnergy;
        Prefs.NextEnergyTime.Value = nextEnergyTime.ToString(DateFormat, CultureInfo.InvariantCulture);
        Prefs.LastAddedTime.Value = lastAddedTime.ToString(DateFormat, CultureInfo.InvariantCulture);
        Prefs.EnergyButtonUnlocked.Value = tutorialCompleted ? 1 : 0;
    }
}
