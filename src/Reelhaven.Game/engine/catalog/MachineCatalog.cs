/*
 * Loads slot machine definitions from JSON files and keeps them by name, playable or with the
 * reason they are refused. LoadFolder takes the files in name order and hands their text to Parse,
 * which deserializes it, runs Validate and then binds the controllers; the result goes into one
 * dictionary that All, Names and TryGet read. A file that yields no definition leaves a refused
 * entry if it is named after a known scene, otherwise just a log line. Default loads the program's
 * own folder on first use and shares that catalogue. BuildKinds turns a definition's kinds into
 * separate symbol entries.
 */
using System.Text.Json;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The machines known to the game, read from the JSON files of a folder (assets/machines beside
/// the program by default). A file that cannot be read or fails the checks is logged and left
/// out; the other machines stay playable.
/// </summary>
public sealed class MachineCatalog
{
    public const int MaxReels = 7;
    public const int MaxRows = 5;

    // The shipped machine files, read once for the whole process: they never change while it runs.
    private static readonly Lazy<MachineCatalog> DefaultCatalog = new(() => LoadFolder(DefaultFolder), LazyThreadSafetyMode.ExecutionAndPublication);


    /// <summary>
    /// Keys ignore case, so "level05" and "Level05" share one entry, and enumeration follows the
    /// names, not the order of loading.
    /// </summary>
    private readonly SortedDictionary<string, MachineDefinition> machines = new(StringComparer.OrdinalIgnoreCase);

    public MachineCatalog()
    {
    }

    /// <summary>The catalogue of the program's own assets folder, read once.</summary>
    public static MachineCatalog Default => DefaultCatalog.Value;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "machines");

    /// <summary>
    /// Refused machines are included, so check Refusal before offering one for play.
    /// </summary>
    public IReadOnlyCollection<MachineDefinition> All => machines.Values;

    public IEnumerable<string> Names => machines.Keys;

    public static MachineCatalog LoadFolder(string folder)
    {
        var catalog = new MachineCatalog();
        if (!Directory.Exists(folder))
        {
            Log.Error("machine folder " + folder + " is missing: no machines");
            return catalog;
        }

        string[] files = Directory.GetFiles(folder, "*.json");
        // The file system promises no order; sorting makes the same file count as the first holder
        // of a duplicated name on every run.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            string source = Path.GetFileName(file);
            string stem = Path.GetFileNameWithoutExtension(file);
            string? reason;
            string? text = MachineFileShape.ReadText(file, out reason);
            MachineDefinition? definition = null;
            if (text == null)
            {
                Log.Error("machine file " + source + " is refused: " + reason);
            }
            else
            {
                definition = Parse(text, source, out reason);
            }

            // Both ways to get null have logged their reason already, so this branch adds no log
            // line.
            if (definition == null)
            {
                // A damaged file still holds its machine's place: refused, never replaced by another's rules.
                if (SlotScenes.FromName(stem) >= 0)
                {
                    string why = reason ?? "the file cannot be read as a machine";
                    // The file name is put in front only when the reason does not already start
                    // with it, so the message does not open with it twice.
                    catalog.Add(Refused(stem, source, why.StartsWith(source, StringComparison.Ordinal) ? why : source + ": " + why));
                }

                continue;
            }

            // Tested before the duplicate check, so a misnamed file costs its own machine and not
            // the one it claims: Level05.json holding the name Level06 gets Level05 refused and
            // leaves Level06 alone. The comparison is case-sensitive. Files not named after a
            // scene skip this test.
            if (SlotScenes.FromName(stem) >= 0 && definition.Name != stem)
            {
                reason = source + ": name " + definition.Name + " does not match the file, which is " + stem + "'s";
                Log.Error("machine " + stem + " is refused: " + reason);
                catalog.Add(Refused(stem, source, reason));
                continue;
            }

            if (catalog.TryGet(definition.Name, out MachineDefinition first))
            {
                reason = source + ": name " + definition.Name + " is already used by " + first.SourceName;
                Log.Error("machine " + definition.Name + " is refused: " + reason);
                // Add overwrites, so the refused entry takes the place of the machine loaded
                // earlier and neither file's rules are played.
                catalog.Add(Refused(definition.Name, source, reason));
                continue;
            }

            catalog.Add(definition);
        }

        return catalog;
    }

    /// <summary>A machine that cannot be played, holding only its name and why: its scene says so and offers the lobby.</summary>
    public static MachineDefinition Refused(string name, string source, string reason) => new()
    {
        Name = name,
        SceneIndex = SlotScenes.FromName(name),
        Source = source,
        Refusal = reason,
    };

    /// <summary>Reads and checks one machine; null (with the reason logged) when it is unusable.</summary>
    public static MachineDefinition? Parse(string json, string source) => Parse(json, source, out _);

    /// <summary>Reads and checks one machine; null when it is unusable, with <paramref name="reason"/> naming the field in words.</summary>
    public static MachineDefinition? Parse(string json, string source, out string? reason)
    {
        MachineDefinition? definition;
        try
        {
            definition = JsonSerializer.Deserialize(json, MachineFileJson.Default.MachineDefinition);
        }
        catch (JsonException e)
        {
            reason = MachineFileShape.Describe(e);
            Log.Error("machine file " + source + " is not valid: " + reason);
            return null;
        }

        // JSON text that is just null deserializes to null without an exception, so it needs its
        // own check.
        if (definition == null)
        {
            reason = "the file holds no machine (it is empty or null)";
            Log.Error("machine file " + source + " is empty");
            return null;
        }

        List<string> problems = Validate(definition);
        if (problems.Count > 0)
        {
            reason = string.Join("; ", problems);
            Log.Error("machine file " + source + " left out: " + reason);
            return null;
        }

        reason = null;
        // A file without sceneIndex keeps the default -1. The index and Source are filled in
        // before binding, so the checks below see them.
        if (definition.SceneIndex < 0)
        {
            definition.SceneIndex = SlotScenes.FromName(definition.Name);
        }

        definition.Source = source;
        // The file checks run only if binding raises no objection. A refused definition is still
        // returned, with reason null, so callers must look at Refusal as well as at a null result.
        definition.Refusal = MachineControllers.Game.Bind(definition, log: true).Refusal ?? MachineFileChecks.Refusal(definition);
        if (definition.Refusal != null)
        {
            Log.Error("machine " + definition.Name + " is refused: " + definition.Refusal);
        }

        return definition;
    }

    /// <summary>
    /// Gathers the problems instead of stopping at the first, so one log line can list them
    /// together; an empty list means the definition passes.
    /// </summary>
    public static List<string> Validate(MachineDefinition d)
    {
        var problems = new List<string>();
        if (MachineFileShape.NullField(d) is { } nothing)
        {
            // Nothing below can look at a field that is not there.
            problems.Add(nothing);
            return problems;
        }

        problems.AddRange(MachineFileShape.Bounds(d));
        if (string.IsNullOrWhiteSpace(d.Name))
        {
            problems.Add("no name");
        }

        if (d.Reels < 1 || d.Reels > MaxReels)
        {
            problems.Add("reels must be 1 to " + MaxReels);
        }

        if (d.Rows < 1 || d.Rows > MaxRows)
        {
            problems.Add("rows must be 1 to " + MaxRows);
        }

        // Enum.TryParse also reads numeric text such as "3", so text that parses as an int is
        // turned down separately.
        if (!Enum.TryParse(d.PaylineGroup, out WinLines.WinLineGroup _) || int.TryParse(d.PaylineGroup, out _))
        {
            problems.Add("unknown payline group '" + d.PaylineGroup + "'");
        }

        if (d.TypeBet < 0)
        {
            problems.Add("typeBet must not be negative");
        }

        var seen = new HashSet<CardType>();
        bool hasNormal = false;
        foreach (MachineDefinition.KindDefinition k in d.Kinds)
        {
            // An unknown kind is skipped before it can count below: if a file's one normal kind is
            // misspelt, it is reported both as unknown and as "no normal kind".
            if (!TryParseKind(k.Kind, out CardType kind))
            {
                problems.Add("unknown kind '" + k.Kind + "'");
                continue;
            }

            if (!seen.Add(kind))
            {
                problems.Add("kind " + kind + " given twice");
            }

            if (k.CardMaxNum < 0)
            {
                problems.Add("kind " + kind + " has a negative cardMaxNum");
            }

            foreach (int v in k.CardValue)
            {
                if (v < 0)
                {
                    problems.Add("kind " + kind + " has a negative cardValue");
                    break;
                }
            }

            hasNormal |= !k.IsSepcial;
        }

        if (!hasNormal)
        {
            problems.Add("no normal kind");
        }

        if (!seen.Contains(CardType.DefCard))
        {
            problems.Add("kind DefCard (the blank) must be registered");
        }

        return problems;
    }

    /// <summary>A kind by its member name ("Wild"); numbers are not accepted.</summary>
    public static bool TryParseKind(string text, out CardType kind)
    {
        // Enum.TryParse would read "3" or "-1" as a value, hence the look at the first character.
        // IsDefined drops results that match no member, which a comma-separated list of names can
        // produce.
        if (!string.IsNullOrEmpty(text) && !char.IsAsciiDigit(text[0]) && text[0] != '-'
            && Enum.TryParse(text.Trim(), ignoreCase: false, out kind) && Enum.IsDefined(kind))
        {
            return true;
        }

        // DefCard is also a real kind, so callers must go by the returned bool and not by this
        // value.
        kind = CardType.DefCard;
        return false;
    }

    /// <summary>Fresh symbol entries of a machine, in file order (each player gets its own copies).</summary>
    public static List<CardProb> BuildKinds(MachineDefinition d)
    {
        var list = new List<CardProb>(d.Kinds.Count);
        // Advances only for kinds that parse, so ids run from 0 without gaps: with an unknown
        // second kind of three, the others get 0 and 1.
        int id = 0;
        foreach (MachineDefinition.KindDefinition k in d.Kinds)
        {
            if (!TryParseKind(k.Kind, out CardType kind))
            {
                continue;
            }

            // The value array is cloned because the definition is shared; without that, a change
            // to one player's entry would reach the others. An empty sprite name falls back to the
            // kind's own name.
            list.Add(new CardProb
            {
                cardId = id++,
                cardName = k.Name,
                cardType = kind,
                isSepcial = k.IsSepcial,
                cardSprite = string.IsNullOrEmpty(k.Sprite) ? kind.ToString() : k.Sprite,
                cardInfomation = k.Info,
                hasWinAnm = k.HasWinAnm,
                cardValue = (int[])k.CardValue.Clone(),
                cardMaxNum = k.CardMaxNum,
            });
        }

        return list;
    }

    /// <summary>
    /// Replaces an entry of the same name without warning; LoadFolder relies on this to refuse a
    /// duplicate.
    /// </summary>
    public void Add(MachineDefinition definition) => machines[definition.Name] = definition;

    /// <summary>
    /// True also for a refused machine. On false the out value is null despite its non-nullable
    /// type, so test the result first.
    /// </summary>
    public bool TryGet(string name, out MachineDefinition definition)
    {
        if (machines.TryGetValue(name, out MachineDefinition? found))
        {
            definition = found;
            return true;
        }

        definition = null!;
        return false;
    }
}
