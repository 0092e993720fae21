using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Marks one celebration object of the queue and names it. The object starts hidden; it plays
/// when the queue activates it and reports back to the queue when it hides itself again.
/// </summary>
public sealed class AAnm : Behaviour
{
    public AnmDate.AnmName anmName = AnmDate.AnmName.none;
    public bool isPlaying;

    public AnmDate.AnmName anmID => anmName;

    public void PlayAnm()
    {
        isPlaying = true;
        AnmDate? queue = AnmDate.instance;
        if (queue == null)
        {
            return;
        }

        queue.curPlayAnm.Add(GameObject);
        if (queue.curPlayAnm.Count >= 3)
        {
            queue.IsShowIntersitial = true;
        }
    }

    protected override void Start()
    {
        // Celebrations are placed active in the scene so that this runs at load; it hides them.
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        isPlaying = false;
        AnmDate.instance?.StopAAnm(GameObject);
    }
}
