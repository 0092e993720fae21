/*
 * Exports the game's icon for packaging: the command's action checks the target folder, then
 * writes one PNG for each size GameIcon lists and prints its path.
 */
using System.CommandLine;
using Reelhaven.Art;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven icons DIR</c>: writes the game's icon in every desktop size as
/// DIR/NxN/apps/reelhaven.png (the freedesktop icon-theme layout), for packaging.
/// </summary>
public static class IconsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder to write the icons into (it must exist)" };
        var command = new Command("icons", "Write the game's icon as PNGs in every desktop size") { folder };
        command.SetAction(parse =>
        {
            string root = parse.GetValue(folder)!;
            // Only the root has to exist beforehand, so a mistyped path ends with exit code 2 and
            // creates nothing.
            if (!Directory.Exists(root))
            {
                parse.InvocationConfiguration.Error.WriteLine("icons: the folder " + root + " does not exist.");
                return 2;
            }

            foreach (int size in GameIcon.Sizes)
            {
                // Missing levels are created and existing ones accepted, so the command can be
                // repeated over its own output, replacing the PNGs. A size of 48 would go to
                // 48x48/apps.
                string dir = Directory.CreateDirectory(Path.Combine(root, size + "x" + size, "apps")).FullName;
                string file = Path.Combine(dir, "reelhaven.png");
                File.WriteAllBytes(file, GameIcon.Png(size));
                parse.InvocationConfiguration.Output.WriteLine(file);
            }

            return 0;
        });
        return command;
    }
}
