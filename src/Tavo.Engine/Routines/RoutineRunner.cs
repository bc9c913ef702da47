/*
 * Holds the running routines: Start advances a new one at once, and Step advances those that are
 * due, then drops the finished.
 */
namespace Tavo.Engine.Routines;

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            routines.Add(routine);
            routine.Advance(Time.Now, App.Current.Frame);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void Step(double time, long frame)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: true } routine && routine.IsDue(time, frame))
                routine.Advance(time, frame);
        }

        // Removal waits until the loop is over, so its indexes hold while routines advance.
        routines.RemoveAll(routine => !routine.IsRunning);
    }
}
