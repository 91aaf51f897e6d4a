/*
 * Builds a fighter's configured bone effects and keeps them placed on its skeleton's bones.
 * CheckHeroEffects rebuilds the set under one shared root and raises heroEffect only when both the
 * battle report and the config call for effects. UpdateBoneEffects does nothing until that flag
 * and initSkeletonOver are set; it then finds each item's bone and passes it to FollowBone, which
 * places the effect and turns its children according to their names.
 */
namespace Orlin.ProjectMirel.Battle.Fighters;

/// <summary>Effects that follow the bones (or weapon slots) of a first-version skeleton.</summary>
public sealed partial class BattleHeroCtrller
{
    const string Category = "Battle";

    public void CheckHeroEffects()
    {
        // Lowered first, so that any early return below leaves UpdateBoneEffects idle.
        heroEffect = false;
        if (FighterId > 9999) return;
        if (GlobalManager.Instance?.BattleReportManager?.battleReport?.GetFighterInfo(FighterId) is not { hasBoneEffect: true }) return;
        TakeSkeleton();
        if (ConfigTools.GetHeroBoneEffects(HeroId) is not { Count: > 0 } items) return;
        if (boneEffectRoot is null)
        {
            var root = new SceneObject("BoneEffects", Object);
            root.Transform.LocalScale = Vector3.One;
            boneEffectRoot = root.Transform;
        }
        heroEffect = true;
        // Must run before the dictionary is replaced, since it is what leads to the old effect
        // objects here.
        DestroyBoneEffects();
        boneEffectsDic = [];
        foreach (var item in items)
        {
            var effect = BattleGlobalData.MakeBattleObject(item.effect, ConfigTools.GetHeroEffectBundleType(item.effect));
            if (effect is null) continue;
            BattleGlobalData.InitPoolObject(effect, boneEffectRoot.Object);
            if (IsLeftSide) BattleGlobalData.FlipEffect(effect.Transform, false);
            boneEffectsDic[item] = effect;
        }
    }

    void DestroyBoneEffects()
    {
        if (boneEffectsDic is null) return;
        foreach (var effect in boneEffectsDic.Values) BattleGlobalData.DestroyMirelObject(effect);
        boneEffectsDic.Clear();
    }

    /// <summary>Moves the bone effects onto their bones; false when a missing effect object ends this frame's step.</summary>
    bool UpdateBoneEffects()
    {
        if (!initSkeletonOver || !heroEffect || heroSkeleton is not { } skeleton || boneEffectRoot is null || boneEffectsDic is null) return true;
        // The shared root switches all effects together: at skeleton alpha 0.5 they show, at 0.49
        // they are hidden and not moved.
        var visible = skeleton.Color.A >= 0.5f;
        boneEffectRoot.Object.SetActive(visible);
        if (!visible) return true;
        foreach (var (item, effect) in boneEffectsDic)
        {
            Skeletons.Bone? bone;
            if (ConfigTools.IsSlot(item.bone))
            {
                var slot = skeleton.FindSlot(item.bone);
                // A slot with nothing attached counts as having no bone, so its effect is hidden
                // below until an attachment returns.
                bone = slot is { Attachment: not null } ? slot.Bone : null;
            }
            else bone = skeleton.FindBone(item.bone);
            if (bone is null)
            {
                effect?.SetActive(false);
                continue;
            }
            if (effect is null || effect.IsDestroyed)
            {
                DebugLog.LogError("Hero bone effect object is null!", Category);
                return false;
            }
            effect.SetActive(true);
            FollowBone(effect, bone);
        }
        return true;
    }

    void FollowBone(SceneObject effect, Skeletons.Bone bone)
    {
        var fighter = Transform.LocalPosition;
        var fighterScale = Transform.LocalScale;
        var skeletonScale = skeletonObject?.Transform.LocalScale ?? Vector3.One;
        // The X offset takes its size from the Y scale because the sign of the X scale only tells
        // the facing. With skeleton scale 0.5, fighter scale (-2, 2) and fighter X 10, k is 1, and
        // a bone at WorldX 3 puts the effect at 7.
        var k = skeletonScale.X * fighterScale.Y;
        var facingLeft = fighterScale.X < 0;
        var x = fighter.X + (facingLeft ? -1 : 1) * k * bone.WorldX;
        var y = fighter.Y + skeletonScale.Y * fighterScale.Y * bone.WorldY;
        effect.Transform.Position = new Vector3(x, y, fighter.Z - 2);
        var angle = bone.WorldRotation + (bone.WorldScaleX < 0 ? 180 : 0);
        // The effect itself stays unrotated; the bone's angle is applied only to the children,
        // each in its own way.
        effect.Transform.LocalRotation = Quaternion.Identity;
        var zTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        foreach (var child in effect.Children)
        {
            switch (child.Name)
            {
                case "Rroot":
                    child.Transform.LocalScale = facingLeft ? new Vector3(-1, 1, 1) : Vector3.One;
                    foreach (var r in child.Children)
                    {
                        if (!r.Name.StartsWith('R'))
                        {
                            DebugLog.LogError("Rchild name is not start with R!", Category);
                            continue;
                        }
                        // Facing left adds a half turn about Y to the bone's turn about Z.
                        r.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(facingLeft ? MathF.PI : 0, 0, angle * MathF.PI / 180f);
                        if (r.Name == "R") continue;
                        var p = r.Transform.LocalPosition;
                        var up = MathF.Abs(p.Y);
                        // RA and RB take opposite signs: with a stored Y of 4 and a positive bone
                        // scale, RA sits at 4 and RB at -4, and a negative scale swaps them.
                        // Starting from the absolute value keeps the sign from flipping back on
                        // the next frame.
                        var negate = (r.Name == "RA" && bone.WorldScaleY < 0) || (r.Name == "RB" && bone.WorldScaleY >= 0);
                        r.Transform.LocalPosition = new Vector3(p.X, negate ? -up : up, p.Z);
                    }
                    break;
                case "Sroot":
                    child.Transform.LocalScale = Vector3.One;
                    child.Transform.LocalRotation = zTurn;
                    foreach (var s in child.Children)
                    {
                        if (s.Name != "S") DebugLog.LogError("Schild name is not S!", Category);
                        else s.Transform.LocalScale = bone.WorldScaleY < 0 ? new Vector3(1, -1, 1) : Vector3.One;
                    }
                    break;
                case "Mroot":
                    child.Transform.LocalScale = Vector3.One;
                    child.Transform.LocalRotation = zTurn;
                    foreach (var m in child.Children)
                    {
                        if (m.Name != "M") DebugLog.LogError("Mchild name is not M!", Category);
                        else m.Transform.LocalRotation = Quaternion.Inverse(zTurn);
                    }
                    break;
                case "N":
                    child.Transform.LocalScale = Vector3.One;
                    child.Transform.LocalRotation = Quaternion.Identity;
                    break;
                default:
                    DebugLog.LogError("Unknow bone effect child name: " + effect.Name, Category);
                    break;
            }
        }
    }
}
