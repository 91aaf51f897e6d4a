/*
 * Checks small display components of the card detail screen on scene objects built by hand, with
 * no login and no templates. Each test hangs a component under the world's anchor, gives it the
 * labels, sprites or slots it works on, calls one method and reads positions, parents, sprites or
 * texts. The fields have to be set before the call, as the components are not loaded with them
 * here.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Editor;

namespace Game.Tests.Features.HeroCards;

/// <summary>The detail screen's small displayers: the level alignment, the material stars and bars, the gear level badge.</summary>
public sealed class CardDisplayerTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Labels hang on the anchor, so the local positions checked below are measured from there.
    /// </summary>
    Label NewLabel(string text = "")
    {
        var label = new SceneObject("Label", _world.Anchor).AddComponent<Label>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A level of one character puts the slash at 68 and the cap at 78; a second character moves
    /// both on by 10. Empty text is placed like one character.
    /// </summary>
    [Theory]
    [InlineData("5", 68, 78)]
    [InlineData("40", 78, 88)]
    [InlineData("", 68, 78)]
    public void The_level_cap_follows_the_level_text_by_its_character_count(string level, float separatorX, float capX)
    {
        var align = new SceneObject("Align", _world.Anchor).AddComponent<CardEditorAttributeLVTxtAlignment>();
        (align.left, align.separator, align.right) = (NewLabel(level), NewLabel("/"), NewLabel("60"));

        align.FixAlignment();

        Assert.Equal(new Vector3(separatorX, -7, 0), align.separator.Transform.LocalPosition);
        Assert.Equal(new Vector3(capX, -7, 0), align.right.Transform.LocalPosition);
    }

    [Fact]
    public void Swapping_two_slots_moves_each_card_icon_under_the_other_slot_and_a_hidden_icon_goes_home()
    {
        (UICeSlot Slot, UICeCardDragger Dragger) Slot(string name, float x)
        {
            var slot = new SceneObject(name, _world.Anchor).AddComponent<UICeSlot>();
            slot.Transform.LocalPosition = new Vector3(x, 0, 0);
            var dragger = new SceneObject("Dragger", slot.Object).AddComponent<UICeCardDragger>();
            // The icon's offset of 12 is what shows after the swap whether it kept its place
            // within a slot.
            dragger.Transform.LocalPosition = new Vector3(0, 12, 0);
            new SceneObject("Face", dragger.Object).AddComponent<Sprite>();
            slot.Dragger = dragger;
            return (slot, dragger);
        }
        var (left, leftIcon) = Slot("Left", -100);
        var (right, rightIcon) = Slot("Right", 100);

        left.SwapDragger(right);

        Assert.Same(rightIcon, left.Dragger);
        // Both the slot's reference and the icon's parent must change; with one of them alone, the
        // next drag would start from the wrong slot.
        Assert.Same(left.Object, rightIcon.Object.Parent);
        Assert.Same(right.Object, leftIcon.Object.Parent);
        // The local offset is kept and not the place on screen, so the icon lands in its new slot
        // just as it sat in the old one.
        Assert.Equal(new Vector3(0, 12, 0), leftIcon.Transform.LocalPosition);

        // Hiding moves the icon to the slot's origin and makes its sprites almost clear, at 0.01,
        // instead of switching the object off.
        leftIcon.Activate(false);
        Assert.Equal(Vector3.Zero, leftIcon.Transform.LocalPosition);
        Assert.Equal(0.01f, leftIcon.Object.GetComponentInChildren<Sprite>()!.Alpha);
        leftIcon.Activate(true);
        Assert.Equal(1f, leftIcon.Object.GetComponentInChildren<Sprite>()!.Alpha);
    }

    [Fact]
    public void Material_stars_light_one_fewer_than_a_full_row_and_a_zero_cap_leaves_the_bar_empty()
    {
        var o = new SceneObject("Materials", _world.Anchor);
        var materials = o.AddComponent<UICeMaterialsDisplayer>();
        materials.stars = [.. Enumerable.Range(0, 5).Select(i => new SceneObject("Star" + i, o).AddComponent<Sprite>())];
        materials.progress = new SceneObject("Bar", o).AddComponent<Sprite>();
        // A lit star is known by its sprite name, as the unlit ones stay in place with another
        // picture.
        int Lit() => materials.stars.Count(s => s!.SpriteName == UICeMaterialsDisplayer.Star);

        // Five of five stars light 4, and 3 of 6 fills half of the bar.
        materials.SetDetail(5, 3, 6);
        Assert.Equal((4, 0.5f), (Lit(), materials.progress.FillAmount));
        // Below a full row the count is shown as it is, 3 for 3. A cap of 0 has to give an empty
        // bar and not the result of a division by zero.
        materials.SetDetail(3, 2, 0);
        Assert.Equal((3, 0f), (Lit(), materials.progress.FillAmount));

        var badge = new SceneObject("Badge", _world.Anchor).AddComponent<UICeGearLevel>();
        badge.GearLevel = NewLabel();
        // Level 0 hides the badge, and level 1 must bring the same label back.
        badge.SetDetails(0);
        Assert.False(badge.GearLevel.Object.ActiveSelf);
        badge.SetDetails(1);
        Assert.Equal((true, "1"), (badge.GearLevel.Object.ActiveSelf, badge.GearLevel.Text));
    }
}
