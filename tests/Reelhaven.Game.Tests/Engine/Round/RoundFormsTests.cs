/*
 * Checks that RoundForms.Release clears a place only while it still holds the form being released,
 * so a scene torn down late cannot remove its successor's form.
 */
namespace Reelhaven.Game.Tests.Engine.Round;

public sealed class RoundFormsTests
{
    [Fact]
    public void A_form_that_goes_gives_back_only_its_own_places_so_a_newer_scene_keeps_its_forms()
    {
        var forms = new RoundForms();
        var leaving = new Form();
        var arriving = new Form();
        forms.BonusChoice = leaving;
        forms.FreeSpinResult = leaving;

        // A reloaded machine's forms register before the old scene's forms are destroyed.
        forms.BonusChoice = arriving;
        forms.Release(leaving);

        Assert.Same(arriving, forms.BonusChoice);
        // No newer form took this place, so Release had to clear it.
        Assert.False(ReferenceEquals(leaving, forms.FreeSpinResult), "the old panel must not stay registered");

        forms.Release(arriving);
        // Form.OpenFor answers true, so false shows arriving is gone while the property still
        // returns something callable.
        Assert.False(forms.BonusChoice.OpenFor(null!), "with no choice the bonus ends at once");
    }

    private sealed class Form : IBonusGameChoice, IFreeSpinResultForm
    {
        public bool OpenFor(LevelComCTL round) => true;

        public void Open(LevelComCTL round)
        {
        }

        public void SetReady(bool ready)
        {
        }
    }
}
