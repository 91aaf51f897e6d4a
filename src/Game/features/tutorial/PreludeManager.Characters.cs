using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The speakers of the prelude's dialogue: each line's character picture enters on its side, shakes when the line says so, with its emotion bubble.</summary>
public sealed partial class PreludeManager
{
    public const int Left = 1, Right = 2;
    const int ShakeAction = 2, EmotionIndex = 1, EmotionDepthRaise = 200;

    public TextureWidget? LeftNPC, RightNPC;
    public OrlinAnimatorTotalCommander? NPCLeftShow, NPCRightShow, LeftNPCShake, RightNPCShake;

    /// <summary>The row's character on its side: its picture entering when loaded, its name on the plate; a missing character row shows neither.</summary>
    void ShowCharacter(NewPlayerStoryTemplate row)
    {
        var (picture, plate, show, shake) = row.Position switch
        {
            Left => (LeftNPC, LeftNPCName, NPCLeftShow, LeftNPCShake),
            Right => (RightNPC, RightNPCName, NPCRightShow, RightNPCShake),
            _ => (null, null, null, null),
        };
        if (picture is null || DialogTemplates?.TryGetItemTemplate(row.CharacterId) is not { } character) return;
        if (plate is not null && !string.IsNullOrEmpty(character.Name))
        {
            plate.Text = character.Name;
            plate.Object.Parent?.SetActive(true);
        }
        var id = row.CharacterId;
        Global?.BundleManager?.SetUITexture(picture, ResType, character.Image ?? "", () =>
        {
            if (picture.IsDestroyed) return;
            DestroyChildren(picture);
            show?.ResetAll();
            show?.PlayAll(null);
            if (MirelConst.EmNpcIdSet.Contains(id) && MirelTools.CreateEmObject(id, picture.Object)?.GetComponent<NpcEmCtrller>() is { } bubble)
            {
                bubble.PlayEm(EmotionIndex, EmotionDepthRaise);
                bubble.ResetAlpha();
            }
        });
        if (row.Action == ShakeAction)
        {
            shake?.ResetAll();
            shake?.PlayAll(null);
        }
    }

    /// <summary>Both sides blank again, their bubbles gone, and the pictures no line holds released.</summary>
    void ClearCharacters()
    {
        var blank = BuiltInResources.Load<Texture>(TransTxt);
        foreach (var picture in (TextureWidget?[])[LeftNPC, RightNPC])
        {
            if (picture is null) continue;
            picture.MainTexture = blank;
            DestroyChildren(picture);
        }
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.OnlyCleanTexture);
    }

    static void DestroyChildren(TextureWidget picture)
    {
        foreach (var child in picture.Object.Children.ToList()) SceneObject.Destroy(child);
    }
}
