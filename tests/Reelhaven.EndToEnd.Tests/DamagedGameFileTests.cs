/*
 * Starts the built program on a copy of itself in which one game file has been spoiled, and checks
 * what each command prints and how it exits. Each theory damages the copy first and only then
 * calls StartAll, because the processes begin at once and would otherwise read the whole file.
 * StartAll files every run under its command line joined with spaces, and the assertions fetch
 * runs by exactly that text. The runs are disposed in a finally block, before the copy is released
 * at the end of the method.
 */
using System.Text.Json.Nodes;
using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// Damaged machine files and tables under the real program's commands: the damaged machine is
/// refused alone and named, `machines` still lists everything and exits 0, every other machine
/// plays, and no command prints a stack trace or hangs.
/// </summary>
public sealed class DamagedGameFileTests
{
    /// <summary>
    /// Applies to each wait on its own. The runs start together, so the later ones have usually had
    /// more time than this by the time they are waited for.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// The first text must match a case in Damage, which throws on any other. The second must
    /// appear in the output of both `machines` and `sim` for the damaged machine.
    /// </summary>
    public static TheoryData<string, string> MachineDamages => new()
    {
        // what is done to Level03.json, what its refusal says
        { "reelMotion null", "reelMotion is null" },
        { "settings null", "settings is null" },
        { "controllers null", "controllers is null" },
        { "kinds null", "kinds is null" },
        { "a kind null", "kinds[0] is null" },
        { "a cardValue null", "kinds[0].cardValue is null" },
        { "reels as text", "reels must be a whole number" },
        { "kinds missing", "no normal kind" },
        { "weights at 2^31-1", "typeBet 2147483647 is out of range" },
        { "returnToPlayer 5", "returnToPlayer 5 is out of range" },
        { "a pipe", "Level03.json is empty or is not a regular file" },
        { "a link to /dev/zero", "Level03.json is empty or is not a regular file" },
        { "2 MB", "more than the 1,048,576 a game file may hold" },
    };

    /// <summary>
    /// Level03 is damaged and Level01 left whole, so the same commands on both show that the
    /// refusal stays with the one machine.
    /// </summary>
    [Theory]
    [MemberData(nameof(MachineDamages))]
    public void A_damaged_machine_file_refuses_that_machine_alone_in_every_command(string damage, string refusal)
    {
        using var copy = new ProgramCopy();
        Damage(copy.Asset("machines/Level03.json"), damage);

        Dictionary<string, ProgramRun> runs = StartAll(copy,
            ["machines"],
            ["machine", "Level03"],
            ["sim", "--machine", "Level03", "--spins", "200"],
            ["sim", "--machine", "Level01", "--spins", "200"],
            ["play", "--headless", "--autoplay", "1", "--machine", "Level03"],
            ["play", "--headless", "--autoplay", "2", "--machine", "Level01"],
            ["--headless", "--machine", "Level03", "--frames", "120"]);
        try
        {
            foreach ((string command, ProgramRun run) in runs)
            {
                // A pipe that nobody writes to blocks whoever opens it for reading, and /dev/zero
                // never reaches an end, so a program that simply read the file would be caught by
                // this wait.
                Assert.True(run.WaitForExit(Limit), damage + ": `" + command + "` did not end within " + Limit + "\n" + run);
                // .NET prints each stack frame on a line starting with three spaces and "at", and
                // the "System." check below catches exception types printed with their namespace.
                Assert.False(run.Output.Contains("   at ", StringComparison.Ordinal) || run.Errors.Contains("   at ", StringComparison.Ordinal), damage + ": `" + command + "` printed a stack trace\n" + run);
                Assert.DoesNotContain("System.", run.Output + run.Errors);
            }

            ProgramRun machines = runs["machines"];
            Assert.True(machines.ExitCode == 0, damage + "\n" + machines);
            Assert.Contains("Level03  REFUSED: Level03.json", machines.Output);
            Assert.Contains(refusal, machines.Output);
            // The refused machine is still counted among the 22 lines, so a damaged file may not
            // make its machine vanish from the list.
            Assert.Equal(22, machines.Output.Split('\n').Count(l => l.StartsWith("Level", StringComparison.Ordinal)));
            Assert.Single(machines.Output.Split('\n'), l => l.Contains("REFUSED", StringComparison.Ordinal));

            // Only the name is required here, on either stream; the exit code of this command is
            // left open.
            Assert.Contains("Level03", runs["machine Level03"].Errors + runs["machine Level03"].Output);
            Assert.NotEqual(0, runs["sim --machine Level03 --spins 200"].ExitCode);
            Assert.Contains(refusal, runs["sim --machine Level03 --spins 200"].Errors + runs["sim --machine Level03 --spins 200"].Output);
            Assert.True(runs["sim --machine Level01 --spins 200"].ExitCode == 0, runs["sim --machine Level01 --spins 200"].ToString());
            Assert.Contains("REFUSED       Level03", runs["play --headless --autoplay 1 --machine Level03"].Output);
            Assert.True(runs["play --headless --autoplay 2 --machine Level01"].ExitCode == 0, runs["play --headless --autoplay 2 --machine Level01"].ToString());
            // Without a command the program must still run its frames and exit 0, even though the
            // machine asked for is refused.
            Assert.True(runs["--headless --machine Level03 --frames 120"].ExitCode == 0, runs["--headless --machine Level03 --frames 120"].ToString());
        }
        finally
        {
            // Reached after a failed assertion too, so one bad command does not leave the others
            // undisposed.
            foreach (ProgramRun run in runs.Values)
            {
                run.Dispose();
            }
        }
    }

    /// <summary>
    /// The damage is either a name known to Damage or, when it starts with a brace or bracket, the
    /// literal new content of the table.
    /// </summary>
    public static TheoryData<string, string, string> TableDamages => new()
    {
        // the table, what is done to it, what the one line says
        { "Info/GradeInfo.json", "a pipe", "GradeInfo.json is empty or is not a regular file" },
        { "Info/BetNum.json", "a link to /dev/zero", "BetNum.json is empty or is not a regular file" },
        { "Info/BetNum.json", "[{\"betID\": 1, \"betValue\": null}]", "using the built-in table" },
    };

    [Theory]
    [MemberData(nameof(TableDamages))]
    public void A_damaged_table_is_named_in_one_line_and_the_game_goes_on(string table, string damage, string line)
    {
        using var copy = new ProgramCopy();
        string path = copy.Asset(table);
        // The table is gone before Damage is called, so a row here can name only damages that make
        // the file anew, such as the pipe or the link. One that edits the existing JSON would fail
        // on reading it.
        File.Delete(path);
        if (damage != "missing")
        {
            if (damage.StartsWith('{') || damage.StartsWith('['))
            {
                File.WriteAllText(path, damage);
            }
            else
            {
                Damage(path, damage);
            }
        }

        Dictionary<string, ProgramRun> runs = StartAll(copy,
            ["sim", "--machine", "Level01", "--spins", "200"],
            ["play", "--headless", "--autoplay", "2", "--machine", "Level01"]);
        try
        {
            foreach ((string command, ProgramRun run) in runs)
            {
                Assert.True(run.WaitForExit(Limit), damage + ": `" + command + "` did not end within " + Limit + "\n" + run);
                Assert.True(run.ExitCode == 0, table + " " + damage + ": `" + command + "`\n" + run);
                Assert.False((run.Output + run.Errors).Contains("   at ", StringComparison.Ordinal), damage + ": `" + command + "` printed a stack trace\n" + run);
            }

            // The line may come from either run: the errors of `sim` and the output of `play` are
            // searched as one text.
            Assert.Contains(line, runs["sim --machine Level01 --spins 200"].Errors + runs["play --headless --autoplay 2 --machine Level01"].Output);
        }
        finally
        {
            foreach (ProgramRun run in runs.Values)
            {
                run.Dispose();
            }
        }
    }

    /// <summary>
    /// Starts every command without waiting, so they run side by side. The key for ["machine",
    /// "Level03"] is "machine Level03"; commands within one call must differ, since a key holds one
    /// run.
    /// </summary>
    private static Dictionary<string, ProgramRun> StartAll(ProgramCopy copy, params string[][] commands)
    {
        var runs = new Dictionary<string, ProgramRun>();
        foreach (string[] command in commands)
        {
            runs[string.Join(' ', command)] = ProgramRun.Start(command, NoDisplay, program: copy.Program);
        }

        return runs;
    }

    /// <summary>
    /// Works in two stages: damages that replace the whole file return from the first switch, and
    /// the rest parse the JSON, change one property and write it back. An unknown name throws
    /// before anything is written.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "a pipe":
                File.Delete(path);
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    // The pipe must exist before the caller starts the program, so the tool is
                    // waited for.
                    mkfifo.WaitForExit();
                }

                return;
            case "a link to /dev/zero":
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                return;
            case "2 MB":
                // 2 << 20 is 2,097,152 characters, well over the limit of 1,048,576. The text is
                // valid JSON, so size is what sets it apart, not syntax.
                File.WriteAllText(path, "{\"name\": \"Level03\", \"theme\": \"" + new string('x', 2 << 20) + "\"}");
                return;
            default:
                break;
        }

        JsonObject d = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        switch (damage)
        {
            // Assigning null keeps the property with a JSON null as its value, whereas Remove
            // below drops the property; the two are refused with different words ("kinds is null"
            // and "no normal kind").
            case "reelMotion null": d["reelMotion"] = null; break;
            case "settings null": d["settings"] = null; break;
            case "controllers null": d["controllers"] = null; break;
            case "kinds null": d["kinds"] = null; break;
            // Only the first element is replaced and the array keeps its length, which is why the
            // refusal names kinds[0].
            case "a kind null": d["kinds"]!.AsArray()[0] = null; break;
            case "a cardValue null": d["kinds"]![0]!["cardValue"] = null; break;
            case "reels as text": d["reels"] = "five"; break;
            case "kinds missing": d.Remove("kinds"); break;
            case "weights at 2^31-1": d["typeBet"] = int.MaxValue; break;
            case "returnToPlayer 5": d["returnToPlayer"] = 5; break;
            default: throw new ArgumentException("no such damage: " + damage);
        }

        File.WriteAllText(path, d.ToJsonString());
    }
}
