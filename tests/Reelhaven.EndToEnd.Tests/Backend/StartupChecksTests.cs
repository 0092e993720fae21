using Reelhaven.Platform.Raylib;

namespace Reelhaven.EndToEnd.Tests.Backend;

/// <summary>What the window backend decides before it opens anything: is there a display, which font file.</summary>
public sealed class StartupChecksTests
{
    [Theory]
    [InlineData(":0", null, true, true)]
    [InlineData(":0", null, false, false)]     // DISPLAY names a server that will not let us in
    [InlineData(":0", "wayland-0", false, false)] // X is what raylib uses when both are named
    [InlineData(null, "wayland-0", false, true)]
    [InlineData(null, null, true, false)]
    [InlineData("  ", "", true, false)]
    public void A_display_is_there_only_when_one_is_named_and_an_x_server_answers(
        string? display, string? wayland, bool xAnswers, bool expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        bool found = DisplayProbe.HasDisplay(name => env.GetValueOrDefault(name), () => xAnswers);

        Assert.Equal(expected, found);
    }

    public static TheoryData<string?, string[], string?> FontCases => new()
    {
        // fontconfig's answer, files that exist, the choice
        { "/opt/fonts/DejaVuSans.ttf", ["/opt/fonts/DejaVuSans.ttf"], "/opt/fonts/DejaVuSans.ttf" },
        { "/usr/share/fonts/type1/n019003l.pfb", ["/usr/share/fonts/type1/n019003l.pfb", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"],
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" },
        { "/gone/DejaVuSans.ttf", ["/usr/share/fonts/noto/NotoSans-Regular.ttf"], "/usr/share/fonts/noto/NotoSans-Regular.ttf" },
        { null, ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/noto/NotoSans-Regular.ttf"], "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" },
        { "", [], null },
    };

    [Theory]
    [MemberData(nameof(FontCases))]
    public void The_font_is_fontconfigs_truetype_answer_else_the_first_known_file(string? fontconfig, string[] existing, string? expected)
    {
        string? found = SystemFontLocator.Find(_ => fontconfig, existing.Contains);

        Assert.Equal(expected, found);
    }
}
