using System.Buffers;
using Tavo.Loading;

namespace Tavo.Data;

/// <summary>Owns the save file. Others read <see cref="playerData"/> freely and change it only through the setters.</summary>
public sealed partial class DataController : Singleton<DataController>
{
    public const string originName = "playerData.json";
    public const string LoaderTween = "data-loader";

    private const float SecondsBetweenTries = 1;

    public required Node loader;
    public required NoWifiConnectionUI noWifiUI;

    /// <summary>The loader is sent away by someone else.</summary>
    public bool manuelLoader;

    private bool isReady;

    /// <summary>The text of the file as this run last wrote it, or nothing when it has yet to be written.</summary>
    private readonly ArrayBufferWriter<byte> written = new();

    /// <summary>The record has changed since it was last written, or its last write failed.</summary>
    private bool due;

    /// <summary>A write that failed is tried again at this time, or when the player leaves or quits.</summary>
    private double retryTime = double.NegativeInfinity;

    public PlayerData playerData { get; private set; } = new();

    /// <summary>The file is loaded, the start counted and the version stored.</summary>
    public bool isDataReady { get; private set; }

    /// <summary>Erases the preferences and the save file. A record that is already in memory is written again by its next setter.</summary>
    public static void Wipe()
    {
        App.Current.Preferences.Clear();
        App.Current.Preferences.Flush();
        GameLog.Write(App.Current.Data.Exists(originName) ? "playerData file exists, deleting..." : "no playerData file exists");
        App.Current.Data.Delete(originName);
    }

    public void Init() => Run(WaitInit(null));

    public bool GetIsDone() => isReady;

    public void LoadGameData()
    {
        var saved = App.Current.Data.Read(originName, SaveFormat.Read);
        if (saved is null)
            Log("File is not Exist");

        playerData = saved ?? SaveFormat.Copy(Assets.FirstRunSave);
        if (SaveRepair.Apply(playerData, Assets.Properties))
            GameLog.Error($"{originName} held values that cannot be; they were dropped");

        written.ResetWrittenCount();
        if (!App.Current.Data.Exists(originName))
            SaveData();
        isReady = true;
    }

    /// <summary>
    /// Has the whole record written at the end of the frame, so that all that one action changes reaches the file in one
    /// write. Changes reach the disk in the order they were made: preferences changed before this are written first, and a
    /// preference that changes while the record is due has the record written before it.
    /// </summary>
    /// <remarks>
    /// The preferences hold what the player owns. A kill between the two files costs nothing as long as callers give before
    /// they take: they record a price before they save that its tray is gone, and save what was bought before they charge for it.
    /// </remarks>
    public void SaveData()
    {
        App.Current.Preferences.Flush();
        due = true;
    }

    public override IEnumerable<Wait> WaitInit(Action? _initAction)
    {
        yield return Wait.Seconds(0.1f);
        while (!isReady)
        {
            Log("Waiting....! Data Manager is loading");
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.05f);
        Log(playerData.firstOpen ? "Returning User" : "New User");
        if (playerData.firstOpen)
            SetOpenCount();
        else
            SetFirstOpen();

        yield return Wait.Seconds(0.05f);
        SetVersion(App.Current.Setup.Version);

        yield return Wait.Seconds(0.1f);
        if (!manuelLoader)
            Tween.Restart(LoaderTween);
        isDataReady = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        loader.Active = true;
        LoadGameData();
        App.Current.Storing += WriteDue;
        App.Current.Preferences.Changing += WriteDue;
        App.Current.Pausing += RetryNow;
        App.Current.Quitting += RetryNow;
    }

    /// <summary>Writes the record if it is due and has changed since it was last written. A write that fails is tried again.</summary>
    private void WriteDue()
    {
        if (!due || Time.Real < retryTime)
            return;

        due = false;
        var text = SaveFormat.Encode(playerData);
        if (text.SequenceEqual(written.WrittenSpan) && App.Current.Data.Exists(originName))
            return;

        written.ResetWrittenCount();
        written.Write(text);
        if (App.Current.Data.Write(originName, written.WrittenSpan))
            return;

        written.ResetWrittenCount();
        (due, retryTime) = (true, Time.Real + SecondsBetweenTries);
    }

    private void RetryNow() => retryTime = double.NegativeInfinity;
}
