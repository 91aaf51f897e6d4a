/*
 * Exercises the helpers that build and adjust widgets: loading prefabs, emotion bubbles, sprites,
 * guild lines, panel clipping, fades and the battle round dump. Each test builds its own small
 * object tree inside a running client. Failures are mostly reported by a null or false result
 * together with a log line, so the tests check both, reading the log through Logged. Routines
 * advance only when the host is stepped.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Engine;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

public sealed class WidgetHelperTests : IDisposable
{
    /// <summary>A component that only runs the routines it is given.</summary>
    public sealed class Runner : Component;

    readonly AppServicesClient _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Searches the client's log for a fragment, so a match may come from any earlier step of the
    /// same test.
    /// </summary>
    bool Logged(string fragment) => _client.App.LinesWith(fragment).Any();

    [Fact]
    public void Load_names_the_copy_resets_it_under_the_parent_and_reports_what_it_cannot_make()
    {
        var parent = new SceneObject("Parent");
        // The parent is scaled by 2 so that a copy keeping its world size would show a local scale
        // other than one.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var panel = new SceneObject("Panel", parent).AddComponent<Panel>();

        var bubble = UILoader.Load("npc01", MirelTools.EmoteResourceType, panel.Object)!;
        Assert.Equal("npc01", bubble.Name);
        Assert.Same(panel.Object, bubble.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (bubble.Transform.LocalPosition, bubble.Transform.LocalScale, bubble.Transform.LocalRotation));

        var ring = UILoader.Load<OrlinAnimatorTotalCommander>(TouchManager.EffectName, MirelConst.RESTYPE_COMMON, panel.Object, 7);
        Assert.NotNull(ring);
        Assert.Equal(10, panel.Depth);

        // The resource exists, as the load above shows, but it yields no Label, so the typed load
        // logs the failure and returns null.
        Assert.Null(UILoader.Load<Label>(TouchManager.EffectName, MirelConst.RESTYPE_COMMON, null));
        Assert.True(Logged("Assert: The engine object is null"));
        Assert.Null(UILoader.Load("  ", MirelConst.RESTYPE_COMMON, null));
        // A well-formed name without a resource behind it is logged as name@type; a blank name
        // also gives null.
        Assert.Null(UILoader.Load("npc09", MirelTools.EmoteResourceType, null));
        Assert.True(Logged("Resource not found: npc09@npcem"));
    }

    [Fact]
    public void Emotion_bubbles_come_named_by_the_character_id_on_the_parents_layer()
    {
        var parent = new SceneObject("Story") { Layer = 3 };
        // The offset makes a bubble placed at the world origin differ from one placed at the
        // parent's origin.
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);

        var bubble = MirelTools.CreateEmObject(3, parent)!;

        Assert.Equal("3", bubble.Name);
        Assert.Same(parent, bubble.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (bubble.Transform.LocalPosition, bubble.Transform.LocalScale));
        // Passing true includes inactive children, so hidden widgets must have taken the parent's
        // layer too.
        Assert.All(bubble.GetComponentsInChildren<Widget>(true), w => Assert.Equal(3, w.Object.Layer));
        Assert.All(MirelConst.EmNpcIdSet, id => Assert.NotNull(MirelTools.CreateEmObject(id, parent)));
    }

    [Fact]
    public void Sprites_take_their_size_and_report_a_name_the_atlas_lacks()
    {
        var atlas = new AtlasBuilder("Icons").Add("gem", TextureFactory.Solid(Color.White, 12)).Build();
        var sprite = new SceneObject("Icon").AddComponent<Sprite>();
        sprite.Atlas = atlas;

        // Setting the sprite also copies the size of the atlas entry, here 12 by 12.
        SpriteX.SetSprite(sprite, "gem");
        Assert.Equal((12, 12), (sprite.Width, sprite.Height));
        Assert.True(Orlin.ProjectMirel.UI.Util.Assert.AssertSprite(sprite));

        // An unknown name is still stored on the sprite and the miss is only logged, so callers
        // can't take SpriteName as proof that the image exists.
        SpriteX.SetSprite(sprite, "ruby");
        Assert.Equal("ruby", sprite.SpriteName);
        Assert.True(Logged("Sprite ruby is missing on Icon"));
        // The full name is needed because Assert is an alias for the xunit class here. The game's
        // check logs name@atlas and returns false.
        Assert.False(Orlin.ProjectMirel.UI.Util.Assert.AssertSprite(sprite));
        Assert.True(Logged("Invalid sprite: ruby@Icons"));
        // A missing atlas is also a failed check, written as "null" in the message, not an
        // exception.
        sprite.Atlas = null;
        Assert.False(Orlin.ProjectMirel.UI.Util.Assert.AssertSprite(sprite));
        Assert.True(Logged("Invalid sprite: ruby@null"));
    }

    [Fact]
    public void A_guild_line_shows_the_icon_named_by_its_number_and_hides_it_without_a_guild()
    {
        var label = new SceneObject("Guild").AddComponent<Label>();
        // The icon is found through the label, so it has to be a child of the label's object. Its
        // atlas entry is named "3" to match the guild icon number passed below.
        var icon = new SceneObject("Icon", label.Object).AddComponent<Sprite>();
        icon.Atlas = new AtlasBuilder("GuildIcons").Add("3", TextureFactory.Solid(Color.White, 20)).Build();

        // The spaces leave room for the icon in front of the name. Without a label there is no
        // icon to make room for, so the next call returns the name unpadded.
        Assert.Equal("公会：      海风", Utility.FormatGuildName("海风", label, 3));
        Assert.Equal(("3", 20, true), (icon.SpriteName, icon.Width, icon.Enabled));
        Assert.Equal("公会：海风", Utility.FormatGuildName("海风", null, 3));
        // An empty name means no guild: the text changes and the icon from the earlier call is
        // switched off, which matters when a line is reused.
        Assert.Equal("无公会", Utility.FormatGuildName("", label, 3));
        Assert.False(icon.Enabled);
    }

    [Fact]
    public void A_panels_clipping_comes_back_as_it_was_kept()
    {
        var panel = new SceneObject("List").AddComponent<Panel>();
        panel.Transform.LocalPosition = new Vector3(1, 2, 0);
        panel.ClipOffset = new Vector2(0, -40);
        panel.BaseClipRegion = new Vector4(0, 0, 400, 300);
        // The kept value must not follow the panel, because all three properties change before it
        // is put back.
        var kept = panel.GetClippingInfo();

        panel.Transform.LocalPosition = new Vector3(9, 9, 0);
        panel.ClipOffset = new Vector2(0, -400);
        panel.BaseClipRegion = new Vector4(0, 360, 400, 300);
        panel.SetClippingInfo(kept);

        Assert.Equal((new Vector3(1, 2, 0), new Vector2(0, -40), new Vector4(0, 0, 400, 300)), (panel.Transform.LocalPosition, panel.ClipOffset, panel.BaseClipRegion));
    }

    [Fact]
    public void A_missing_animation_group_calls_back_before_returning_and_a_fade_ends_on_the_first_frame_past_its_duration()
    {
        var called = 0;
        // With no group to wait for, the callback runs inside the call, so code that relies on it
        // isn't left hanging.
        OrlinAnimatorX.PlayAllSafely(null, () => called++);
        OrlinAnimatorX.StopAllSafely(null);
        Assert.Equal(1, called);

        var root = new SceneObject("Faded");
        var label = new SceneObject("Label", root).AddComponent<Label>();
        new SceneObject("Hidden", root).AddComponent<Sprite>().Object.SetActive(false);
        var host = new SceneObject("Runner").AddComponent<Runner>();
        IEnumerator fade = Effects.Alpha(root, 0, 1, 0.5f, () => called++);
        host.StartRoutine(fade);
        // Starting the routine has not yet applied the start value of 0; alpha first changes on
        // the next step.
        Assert.Equal(1f, label.Alpha);
        var alphas = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _client.Host.Step(0.2f);
            alphas.Add(label.Alpha);
        }
        // Each step adds 0.2 of 0.5 seconds: 0.4, then 0.8, then 1.2 held at 1. The callback runs
        // once, and the fourth step changes nothing. Rounding hides float error in the summed
        // time.
        Assert.Equal([0.4f, 0.8f, 1f, 1f], alphas.Select(a => MathF.Round(a, 3)));
        // One call came from the missing group and one from the fade.
        Assert.Equal(2, called);
        Assert.Equal(1f, root.GetComponentInChildren<Sprite>(true)!.Alpha);
    }

    [Fact]
    public void A_round_dumps_each_action_with_its_decoded_payload()
    {
        var round = new BattleRoundProto();
        round.Actions.Add(new BattleActionProto { Type = 1, Data = NetTools.ToByteArray(StandIn.RequiredRecords.Fill(new NormalAttackProto { EffectId = 7, BatterCount = 2 })) });
        round.Actions.Add(new BattleActionProto { Type = 13, Data = NetTools.ToByteArray(StandIn.RequiredRecords.Fill(new BuffAddProto { BuffId = 900, TargetFighterId = 4 })) });
        // An action without data is dumped with a null payload, and so is one whose bytes can't be
        // decoded, but only the latter is logged. Neither stops the rest of the round from being
        // dumped.
        round.Actions.Add(new BattleActionProto { Type = 9 });
        round.Actions.Add(new BattleActionProto { Type = 2, Data = [0xFF, 0xFF, 0xFF] });

        // The action type selects which message the payload is decoded as: 1 gives a normal
        // attack, 13 an added buff.
        var dump = JsonDocument.Parse(MirelTools.GetBattleRoundInfoString(round)!).RootElement;

        Assert.Equal(4, dump.GetArrayLength());
        Assert.Equal((1, 7, 2), (dump[0].GetProperty("Type").GetInt32(), dump[0].GetProperty("Data").GetProperty("EffectId").GetInt32(), dump[0].GetProperty("Data").GetProperty("BatterCount").GetInt32()));
        Assert.Equal((13, 900, 4), (dump[1].GetProperty("Type").GetInt32(), dump[1].GetProperty("Data").GetProperty("BuffId").GetInt32(), dump[1].GetProperty("Data").GetProperty("TargetFighterId").GetInt32()));
        Assert.Equal(JsonValueKind.Null, dump[2].GetProperty("Data").ValueKind);
        Assert.Equal(JsonValueKind.Null, dump[3].GetProperty("Data").ValueKind);
        Assert.True(Logged("Battle action of type 2 does not decode"));
        Assert.Null(MirelTools.GetBattleRoundInfoString(null));
    }
}
