/*
 * Copies the form templates into a scene, first with no pictures available and then with the real
 * art library behind them. The art comes from a class fixture that xUnit builds once and hands to
 * each test's constructor, while the headless host is made anew for each test.
 */
using Reelhaven.Art;
using Reelhaven.Game.Tests.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Forms;

public sealed class TemplateTests : IDisposable, IClassFixture<SharedArt>
{
    private readonly FormsFixture f = new();
    private readonly ArtLibrary art;

    public TemplateTests(SharedArt shared) => art = shared.Library;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The rows come from the template list itself, so a path added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Paths() => [.. FormTemplates.Paths];

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_copies_into_a_scene_without_art(string path)
    {
        FormTemplates.RegisterAll(f.Host.Resources);
        GameObject? copy = Resources.Instantiate(path, f.Canvas.Transform);
        // No sprite provider is registered, so the copy has to start and survive three frames with
        // its pictures missing.
        f.Frames(3);

        Assert.NotNull(copy);
        Assert.True(copy.IsAlive);
    }

    [Fact]
    public void With_the_art_registered_the_forms_wear_its_pictures()
    {
        // Requests for paths under this prefix go to the art library, and this is in place before
        // any form is copied.
        f.Host.Resources.RegisterProvider("UI/", p => art.TryGetSprite(p));
        FormTemplates.RegisterAll(f.Host.Resources);
        MessBox box = Resources.Instantiate(MessBoxTemplate.Path, f.Canvas.Transform)!.GetComponent<MessBox>()!;
        UIFactroy overlay = Resources.Instantiate(OverlayTemplate.Path, f.Canvas.Transform)!.GetComponent<UIFactroy>()!;
        f.Frames();

        Image panel = box.Transform.Find("Panel")!.GameObject.GetComponent<Image>()!;
        Assert.Equal("UI/Panel", panel.Sprite?.Name);
        Assert.Equal(ImageType.Sliced, panel.Type);
        Assert.Equal("UI/Close", box.close!.GameObject.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal("UI/Button/Gold", overlay.megaBetButton!.GameObject.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal("UI/Win/FreeSpins", overlay.freeSpinAnm!.Transform.Find("Banner")!.GameObject.GetComponent<Image>()!.Sprite?.Name);
    }
}
