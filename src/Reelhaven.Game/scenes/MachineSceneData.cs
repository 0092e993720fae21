using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// Which machine file a machine scene plays. A machine whose file is missing is refused (its
/// scene says so and offers the lobby): it never plays another machine's rules under its name.
/// With no machine files at all (a developer's bare checkout) every machine plays a plain
/// built-in machine.
/// </summary>
public static class MachineSceneData
{
    /// <summary>The file of <paramref name="machine"/> in <paramref name="host"/>'s catalogue (<see cref="GameContext.Catalog"/>).</summary>
    public static MachineDefinition DefinitionFor(GameHost host, GameEnums.SceneIndex machine) => DefinitionFor(machine, GameContext.For(host).Catalog());

    public static MachineDefinition DefinitionFor(GameEnums.SceneIndex machine, MachineCatalog catalog)
    {
        string name = machine.ToString();
        if (catalog.TryGet(name, out MachineDefinition own))
        {
            return own;
        }

        MachineDefinition? model = null;
        foreach (MachineDefinition d in catalog.All)
        {
            model = d;
            break;
        }

        if (model == null)
        {
            Log.Error("no machine files found; " + name + " plays the built-in machine");
            model = BuiltIn();
        }
        else
        {
            return MachineCatalog.Refused(name, name + ".json", name + ".json is missing from the machine files");
        }

        MachineDefinition copy = JsonSerializer.Deserialize(JsonSerializer.Serialize(model, MachineFileJson.Default.MachineDefinition), MachineFileJson.Default.MachineDefinition)!;
        copy.Name = name;
        copy.SceneIndex = (int)machine;
        copy.Theme = name;
        copy.Music = "Bgm/" + name;
        return copy;
    }

    /// <summary>Five reels, three rows, thirty lines, eight fruits and a wild.</summary>
    public static MachineDefinition BuiltIn()
    {
        var d = new MachineDefinition
        {
            Name = "Level01",
            Reels = 5,
            Rows = 3,
            PaylineGroup = nameof(WinLines.WinLineGroup.Line_5_3_30),
            TypeBet = 10,
        };
        d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "DefCard", IsSepcial = true, HasWinAnm = false });
        string[] names = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight"];
        for (int i = 0; i < names.Length; i++)
        {
            int top = 5 + (i * 3);
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = names[i], CardValue = [0, 0, 0, 1 + (i / 3), 2 + (i / 2), top] });
        }

        d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "Wild", IsSepcial = true, CardMaxNum = 4, CardValue = [0, 0, 0, 5, 15, 40] });
        return d;
    }
}
