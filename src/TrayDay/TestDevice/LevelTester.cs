using Tavo.Data;

namespace Tavo.TestDevice;

/// <summary>Lets a launch start at a chosen day. Start-up reads it once and destroys it.</summary>
public sealed class LevelTester : Component
{
    public string buttonName = "TestLevel";
    public bool testToggle;

    /// <summary>The day to start at, counted from 1.</summary>
    public int dayIndex;

    public static LevelTester? current { get => field.IsAlive() ? field : null; private set; }

    public static void ClearData()
    {
        GameLog.Write("DELETED DATA");
        DataController.Wipe();
    }

    public void TestButton()
    {
        testToggle = !testToggle;
        buttonName = testToggle ? "Use Level List" : "TestLevel";
    }

    public void DestroyTester() => Node.Destroy();

    protected override void OnCreated()
    {
        current = this;
        if (Node.Children is [var first, ..])
            first.Active = false;
    }
}
