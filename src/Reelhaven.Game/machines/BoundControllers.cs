using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// A machine file's controllers as the registry found them: the built ones with their checked
/// settings, the catalogued ones not built yet (skipped: the plain round plays for them), and the
/// reason the machine is refused, if it is.
/// </summary>
public sealed class BoundControllers
{
    private readonly List<ControllerSettings.Value> values;

    internal BoundControllers(
        MachineDefinition definition,
        List<ControllerEntry> entries,
        List<string> skipped,
        List<ControllerSettings.Value> values,
        string? refusal)
    {
        Definition = definition;
        Entries = entries;
        Skipped = skipped;
        this.values = values;
        Refusal = refusal;
    }

    public MachineDefinition Definition { get; }

    /// <summary>The built controllers, in the order the file names them.</summary>
    public IReadOnlyList<ControllerEntry> Entries { get; }

    /// <summary>Controllers the catalogue names that are not built yet.</summary>
    public IReadOnlyList<string> Skipped { get; }

    /// <summary>Why the machine cannot be played (file and field named), or null.</summary>
    public string? Refusal { get; }

    /// <summary>A fresh rule object per controller that has one, its settings bound, in file order.</summary>
    public RoundRule[] CreateRules()
    {
        var rules = new List<RoundRule>(Entries.Count);
        foreach (ControllerEntry entry in Entries)
        {
            if (entry.NewRule == null)
            {
                continue;
            }

            RoundRule rule = entry.NewRule();
            rule.Controller = entry.Name;
            ControllerSettings.Apply(values, rule);
            rules.Add(rule);
        }

        return rules.ToArray();
    }

    /// <summary>
    /// Puts every controller's component on <paramref name="controllerObject"/> (its settings bound,
    /// its rule object handed over) and every cell component on each of <paramref name="cells"/>.
    /// </summary>
    public void AddComponents(GameObject controllerObject, IReadOnlyList<RoundRule> rules, IEnumerable<GameObject> cells)
    {
        List<GameObject>? cellList = null;
        foreach (ControllerEntry entry in Entries)
        {
            if (entry.AddComponent != null)
            {
                Behaviour component = entry.AddComponent(controllerObject);
                ControllerSettings.Apply(values, component);
                if (component is IFeaturePresenter presenter)
                {
                    presenter.Present(Find(rules, entry.Name));
                }
            }

            if (entry.AddCellComponent != null)
            {
                cellList ??= [.. cells];
                foreach (GameObject cell in cellList)
                {
                    entry.AddCellComponent(cell);
                }
            }
        }
    }

    private static RoundRule? Find(IReadOnlyList<RoundRule> rules, string controller)
    {
        for (int i = 0; i < rules.Count; i++)
        {
            if (rules[i].Controller == controller)
            {
                return rules[i];
            }
        }

        return null;
    }
}

/// <summary>A controller's presentation component: it is handed its feature's rule object, whose decisions it animates.</summary>
public interface IFeaturePresenter
{
    void Present(RoundRule? rule);
}
