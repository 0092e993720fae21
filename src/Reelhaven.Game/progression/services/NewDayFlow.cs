namespace Reelhaven.Progression;

/// <summary>One form the lobby offers on a new day (the login bonus, the daily spin, a sale popup).</summary>
public interface INewDayStep
{
    /// <summary>The form has something to offer now.</summary>
    bool Due { get; }

    /// <summary>Shows the form; <paramref name="done"/> runs once when the player has closed it.</summary>
    void Show(Action done);
}

/// <summary>
/// The forms a new day brings, one at a time in the order they were added: the login bonus,
/// then the daily spin, then what later parts append (<c>context.NewDay.Add(step)</c>). The lobby
/// and the machines run it as they open; a step that is not due is passed over, and a run in
/// progress is not started again.
/// </summary>
public sealed class NewDayFlow
{
    private readonly List<INewDayStep> steps = [];
    private int next = -1;

    public IReadOnlyList<INewDayStep> Steps => steps;

    /// <summary>A form of the flow is showing.</summary>
    public bool Running => next >= 0;

    public void Add(INewDayStep step)
    {
        if (!steps.Contains(step))
        {
            steps.Add(step);
        }
    }

    public void Remove(INewDayStep step) => steps.Remove(step);

    /// <summary>Shows the first due step; each closing shows the next due one.</summary>
    public void Run()
    {
        if (Running)
        {
            return;
        }

        next = 0;
        ShowNext();
    }

    private void ShowNext()
    {
        while (next >= 0 && next < steps.Count)
        {
            INewDayStep step = steps[next++];
            if (step.Due)
            {
                bool closed = false;
                step.Show(() =>
                {
                    if (!closed)
                    {
                        closed = true;
                        ShowNext();
                    }
                });
                return;
            }
        }

        next = -1;
    }
}
