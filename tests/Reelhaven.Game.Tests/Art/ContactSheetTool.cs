/*
 * Writes pictures for a person to look at and asserts nothing. The theme list is split at commas
 * and each entry handled by the first branch that fits: a machine preview, a sound sheet, one of
 * two fixed collections, or else the sprites of an art group.
 */
using Reelhaven.Art;

namespace Reelhaven.Game.Tests.Art;

/// <summary>
/// Not a check but a viewer: with REELHAVEN_ART_SHEETS set to a folder, writes contact sheets of
/// chosen themes there (e.g. REELHAVEN_ART_SHEETS=/tmp/sheets REELHAVEN_ART_THEMES=Level01,Level06,Machine/Level03,
/// AllBackgrounds, or Sounds:Effect/EF_BigWin+UI/UI_Spin for waveforms and spectrograms).
/// </summary>
public class ContactSheetTool
{
    [Fact]
    public void WritesContactSheetsWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable("REELHAVEN_ART_SHEETS");
        // In a normal test run the variable is unset and the test passes without drawing anything.
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        string themes = Environment.GetEnvironmentVariable("REELHAVEN_ART_THEMES") ?? "Level01";
        var library = new ArtLibrary(null);
        foreach (string key in themes.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (key.StartsWith("Machine/", StringComparison.Ordinal))
            {
                MachineTheme? theme = ThemeCatalog.ByKey(key["Machine/".Length..]);
                // A key that matches no theme is passed over without a message.
                if (theme is not null)
                {
                    ArtPreview.WriteMachine(library, theme, Path.Combine(folder, "Machine_" + theme.Key + ".png"));
                }

                continue;
            }

            if (key.StartsWith("Sounds:", StringComparison.Ordinal))
            {
                var sounds = new SoundLibrary();
                // OfType also drops nulls, so only clips that were found reach the sheet.
                var clips = key["Sounds:".Length..].Split('+').Select(n => sounds.Get(n)).OfType<Reelhaven.Platform.AudioClip>().ToList();
                SoundSpectrogram.Write(clips, Path.Combine(folder, "Sounds" + folder.Length + "_" + clips.Count + ".png"));
                continue;
            }

            if (key == "Emblems")
            {
                ArtContactSheet.Write(library, [.. ThemeCatalog.All.Select(t => SymbolKinds.SpriteName(t.Key, "Ten"))], Path.Combine(folder, "Emblems.png"));
                continue;
            }

            if (key == "AllBackgrounds")
            {
                var all = new List<string> { "Backgrounds/Lobby" };
                all.AddRange(ThemeCatalog.All.Select(t => "Backgrounds/" + t.Key));
                ArtContactSheet.Write(library, all, Path.Combine(folder, "AllBackgrounds.png"), 320, 4);
                continue;
            }

            // Whatever is left is taken as a group key; one without sprites writes no file.
            var names = new List<string>(ArtLibrary.SpriteNamesOf(key));
            if (names.Count == 0)
            {
                continue;
            }

            int cell = key.StartsWith("Backgrounds", StringComparison.Ordinal) ? 960 : 220;
            // The slash has to go, or Backgrounds/Level22 would point into a subfolder; it becomes
            // Backgrounds_Level22.png. Backgrounds get cells of 960, other sprites 220.
            ArtContactSheet.Write(library, names, Path.Combine(folder, key.Replace('/', '_') + ".png"), cell, cell > 500 ? 1 : 6);
        }
    }
}
