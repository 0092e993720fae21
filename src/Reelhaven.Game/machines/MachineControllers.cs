using System.Diagnostics.CodeAnalysis;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// The machine controllers the game knows, by the name a machine file gives under
/// <c>controllers</c>: each with the rule object of its feature (played by the scene and the
/// simulator alike), the presentation component it puts on the machine controller's object, and
/// the cell component it puts on every symbol cell. Adding a controller is one line in
/// <see cref="BuildGame"/>; machines/README.md says how.
/// </summary>
public sealed class MachineControllers
{
    /// <summary>
    /// Controllers the machine catalogue names that are not built yet: a machine naming one plays
    /// the plain round for it (logged once when the catalogue is read) instead of being refused.
    /// </summary>
    public static readonly IReadOnlyList<string> Catalogued =
    [
        "Level4CTL", "Level5CTL", "Level6CTL", "Level7CTL", "Level8CTL", "Level10CTL", "Level12CTL",
        "Level14CTL", "Level15CTL", "Level16CTL", "Level17CTL", "Level18CTL", "Level19CTL", "Level20CTL",
        "SceneAlineCTL",
    ];

    private readonly Dictionary<string, ControllerEntry> entries = new(StringComparer.Ordinal);

    /// <summary>The game's own controllers.</summary>
    public static MachineControllers Game { get; } = BuildGame();

    private static MachineControllers BuildGame()
    {
        var game = new MachineControllers();

        // One line per controller, e.g.
        //   game.Add("Level5CTL").Rule<Level5Rule>().Component<Level5CTL>().Cells<Level5Card>();
        game.Add("Level5CTL").Rule<Level5Rule>().Component<Level5CTL>().Cells<Level5Card>();
        game.Add("Level6CTL").Rule<Level6Rule>().Component<Level6CTL>().Cells<Level6Card>();
        game.Add("Level16CTL").Rule<Level16Rule>().Component<Level16CTL>();
        game.Add("Level17CTL").Rule<Level17Rule>().Component<Level17CTL>().Cells<Level17Card>();
        game.Add("SceneAlineCTL").Rule<SceneAlineRule>().Component<SceneAlineCTL>().Cells<SceneAlineCard>();
        game.Add("Level7CTL").Rule<Level7Rule>().Component<Level7CTL>().Cells<Level7Card>();
        game.Add("Level4CTL").Rule<Level4Rule>().Component<Level4CTL>().Cells<Level4Card>();
        game.Add("Level8CTL").Rule<Level8Rule>().Component<Level8CTL>().Cells<Level8Card>();
        game.Add("Level10CTL").Rule<Level10Rule>().Component<Level10CTL>();
        game.Add("Level14CTL").Rule<Level14Rule>().Component<Level14CTL>();
        game.Add("Level18CTL").Rule<Level18Rule>().Component<Level18CTL>();
        game.Add("Level15CTL").Rule<Level15Rule>().Component<Level15CTL>();
        game.Add("Level20CTL").Rule<Level20Rule>().Component<Level20CTL>();
        game.Add("Level12CTL").Rule(static () => new AnimatedWinRule(AnimatedWinSpec.Level12)).Component<Level12CTL>();
        game.Add("Level19CTL").Rule(static () => new AnimatedWinRule(AnimatedWinSpec.Level19)).Component<Level19CTL>();
        return game;
    }

    /// <summary>
    /// Registers a controller by the name machine files give it; the entry takes its parts
    /// fluently: <c>Add("Level5CTL").Rule&lt;Level5Rule&gt;().Component&lt;Level5CTL&gt;().Cells&lt;Level5Card&gt;()</c>.
    /// </summary>
    public ControllerEntry Add(string name)
    {
        var entry = new ControllerEntry(name);
        if (!entries.TryAdd(name, entry))
        {
            throw new InvalidOperationException("controller " + name + " is registered twice");
        }

        return entry;
    }

    public bool TryGet(string name, out ControllerEntry entry)
    {
        if (entries.TryGetValue(name, out ControllerEntry? found))
        {
            entry = found;
            return true;
        }

        entry = null!;
        return false;
    }

    /// <summary>
    /// The controllers and settings of <paramref name="definition"/> as this registry knows them.
    /// Problems (an unknown controller, an unknown or mistyped setting, a setting out of range)
    /// make the result's <see cref="BoundControllers.Refusal"/>; with <paramref name="log"/> a
    /// catalogued controller that is not built yet is logged as skipped.
    /// </summary>
    public BoundControllers Bind(MachineDefinition definition, bool log = false)
    {
        string file = definition.SourceName;
        var problems = new List<string>();
        var bound = new List<ControllerEntry>();
        var skipped = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < definition.Controllers.Count; i++)
        {
            string name = definition.Controllers[i] ?? string.Empty;
            if (!seen.Add(name))
            {
                problems.Add("controllers[" + i + "]: controller '" + name + "' is named twice");
                continue;
            }

            if (entries.TryGetValue(name, out ControllerEntry? entry))
            {
                bound.Add(entry);
            }
            else if (IsCatalogued(name))
            {
                skipped.Add(name);
            }
            else
            {
                problems.Add("controllers[" + i + "]: unknown controller '" + name + "'");
            }
        }

        var values = ControllerSettings.Check(definition.Settings, bound, skipped.Count > 0, problems, out List<string> waiting);
        if (log && skipped.Count > 0)
        {
            Log.Info(file + ": controller " + string.Join(", ", skipped) + " is not built yet; "
                + definition.Name + " plays the plain round for it"
                + (waiting.Count > 0 ? " (settings " + string.Join(", ", waiting) + " wait for it)" : string.Empty));
        }

        string? refusal = problems.Count == 0 ? null : file + ": " + string.Join("; ", problems);
        return new BoundControllers(definition, bound, skipped, values, refusal);
    }

    private static bool IsCatalogued(string name)
    {
        for (int i = 0; i < Catalogued.Count; i++)
        {
            if (string.Equals(Catalogued[i], name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>One registered controller: its rule object, its component and its cell component (each may be absent).</summary>
public sealed class ControllerEntry
{
    internal ControllerEntry(string name)
    {
        Name = name;
    }

    public string Name { get; }

    // Machine files set these types' public fields by name: a trimmed build keeps them.
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)]
    public Type? RuleType { get; private set; }

    public Func<RoundRule>? NewRule { get; private set; }

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)]
    public Type? ComponentType { get; private set; }

    public Func<GameObject, Behaviour>? AddComponent { get; private set; }

    public Type? CellComponentType { get; private set; }

    public Func<GameObject, Behaviour>? AddCellComponent { get; private set; }

    /// <summary>The feature's rule object, made fresh for every machine and player.</summary>
    public ControllerEntry Rule<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TRule>()
        where TRule : RoundRule, new()
    {
        RuleType = typeof(TRule);
        NewRule = static () => new TRule();
        return this;
    }

    /// <summary>The feature's rule object, made by <paramref name="make"/> for every machine and player.</summary>
    public ControllerEntry Rule<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TRule>(Func<TRule> make)
        where TRule : RoundRule
    {
        RuleType = typeof(TRule);
        NewRule = make;
        return this;
    }

    /// <summary>The presentation component put on the machine controller's object.</summary>
    public ControllerEntry Component<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TComponent>()
        where TComponent : Behaviour, new()
    {
        ComponentType = typeof(TComponent);
        AddComponent = static o => o.AddComponent<TComponent>();
        return this;
    }

    /// <summary>The component put on every symbol cell of the machine.</summary>
    public ControllerEntry Cells<TCell>()
        where TCell : Behaviour, new()
    {
        CellComponentType = typeof(TCell);
        AddCellComponent = static o => o.AddComponent<TCell>();
        return this;
    }
}

/// <summary>A machine file names a controller or a setting the game does not know; the message names the file and the field.</summary>
public sealed class MachineRefusedException(string message) : Exception(message);
