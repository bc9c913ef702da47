using Tavo.Board;
using Tavo.Engine.Widgets;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

// Most presses are aimed at something that is there, whether or not it is covered, moving or on its way out.
public sealed partial class MonkeyPlayer
{
    private void UsePointer() => dice.DoOne(
        (30, () => Click(AnyTray())),
        (14, () => Click(AnyButton())),
        (8, () => Click(null)),
        (8, () => ClickAgainAndAgain(AnyTarget())),
        (15, () => Drag(AnyTray(), AnyTarget())),
        (3, () => Drag(AnyTarget(), AnyTarget())),
        (15, MoveToMatch),
        (4, () => Hold(AnyTarget())),
        (3, LetGo));

    private Node? AnyTarget() => dice.Pick(AnyTray, AnyTray, AnyButton, () => null)();

    private Node? AnyTray() => run.TraysInSight.ToList() is [_, ..] trays ? dice.Pick(trays).Node : AnyButton();

    private Node? AnyButton()
    {
        var buttons = run.App.Root.FindAll<Button>().FindAll(button => button.Node.ActiveInScene)
            .ConvertAll(button => button.Node).ToArray();
        dice.Shuffle(buttons);
        return dice.OneIn(5) ? buttons.FirstOrDefault() : Array.Find(buttons, run.CanReach);
    }

    /// <summary>Somewhere on a node or, without one, anywhere on the screen and a little beyond.</summary>
    private Vector2 PlaceOn(Node? target)
    {
        var offCentre = new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);
        if (!target.IsAlive())
            return offCentre * Camera.CanvasSize * 1.05f;
        return target.CanvasPosition + (offCentre * (target.Space == Space.World ? new Vector2(340, 90) : target.Rect.Size));
    }

    private void Note(string verb, Node? target) => run.Journal.Note($"{verb} {(target is null ? "anywhere" : GameView.NameOf(target))}");

    private void PressRestart()
    {
        if (run.IsStarted)
            Click(run.Hud.btnRestartLevel.Node);
    }

    private void Click(Node? target)
    {
        Note("click", target);
        ClickAt(PlaceOn(target));
    }

    private void ClickAgainAndAgain(Node? target)
    {
        Note("click again and again on", target);
        var place = PlaceOn(target);
        for (int clicks = dice.Pick(2, 2, 3, 8); clicks > 0; clicks--)
        {
            ClickAt(place);
            Wait(dice.Next(dice.Pick(1, 15)));
        }
    }

    /// <summary>The press and its release may fall into one frame.</summary>
    private void ClickAt(Vector2 place)
    {
        PressAt(place);
        Wait(dice.Next(3));
        run.Release();
    }

    private void PressAt(Vector2 place)
    {
        if (run.App.Pointer.Held)
            run.App.Pointer.Release();
        run.App.Pointer.Move(place);
        run.App.Pointer.Press();
    }

    private void Drag(Node? from, Node? to)
    {
        Hold(from);
        Note("drag to", to);
        run.MoveTo(PlaceOn(to), frames: dice.Next(1, 25));
        Wait(dice.Pick(0, 0, 0, 20, 120));
        if (!dice.OneIn(8))
            LetGo();
    }

    /// <summary>A move that the rules may well allow, made without waiting for either tray.</summary>
    private void MoveToMatch()
    {
        if (AnyTray()?.Get<Container>() is not { } from)
            return;
        if (run.Board.containers.FindAll(tray => tray != from && (tray.isEmpty || tray.TopItem == from.TopItem)) is not [_, ..] matches)
            return;

        var to = dice.Pick(matches);
        if (dice.OneIn(2))
        {
            Drag(from.Node, to.Node);
            return;
        }

        Click(from.Node);
        Click(to.Node);

        // A tray that has just been emptied lingers for a moment, and looks like a place to put things.
        if (from.isEmpty && dice.OneIn(2))
        {
            Click(AnyTray());
            Click(from.Node);
        }
    }

    private void Hold(Node? target)
    {
        Note("hold", target);
        PressAt(PlaceOn(target));
        run.Step();
    }

    private void LetGo()
    {
        run.Journal.Note("let go");
        run.Release();
    }
}
