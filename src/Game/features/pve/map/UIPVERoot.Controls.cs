/*
 * Moves the airplane, binds the map's buttons and switches between the normal and hero difficulty.
 * In an opening, AirplaneMove runs when the unlock animation ends, and OnAirplaneStop raises the
 * flag that OnUpdate waits for. A difficulty switch goes from OnSwitchDifficulty through SetLevel
 * to SetLevelInternal, which redraws the slots; the airplane and the map's x follow. BindButtons
 * runs only on reaching the resting status, so a freshly opened map ignores presses until its
 * opening is over.
 */
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Pve.Map;

public sealed partial class UIPVERoot
{
    /// <summary>Where the airplane stands over a level's chapter slot; the origin, logged, without a slot.</summary>
    public Vector3 AirPlanePosition(int duplicationId)
    {
        if (pveDuplication?.SlotOf(duplicationId / 100) is not { } slot || slot.Object.Parent is not { } parent)
        {
            DebugLog.LogWarning(" >> No Dup : " + duplicationId, Category);
            return Vector3.Zero;
        }
        // The three local positions add up: an anchor at x 300, an airplane point at 5 and a path
        // at 10 give x 315. A missing point or path counts as zero.
        return parent.Transform.LocalPosition + (slot.airplanePoint?.Transform.LocalPosition ?? Vector3.Zero) + (NormalMapPath?.Transform.LocalPosition ?? Vector3.Zero);
    }

    void SetAirplanePosition(int duplicationId)
    {
        var row = Config.DuplicateDesc.GetDuplicationInfo(duplicationId);
        // An unknown level gives area 0, which the clamp below turns into the first name, and the
        // airplane is not moved. Area 3 gives index 2, the third name.
        var area = row?.AreaId ?? 0;
        if (row is not null && goAirPlane is not null)
        {
            goAirPlane.SetActive(true);
            goAirPlane.Transform.LocalPosition = AirPlanePosition(duplicationId);
        }
        if (ChapterName is not null) ChapterName.Text = AreaNumbers[Math.Clamp(area - 1, 0, AreaNumbers.Length - 1)];
        // preOpenArea starts at -1, so the first placement plays the animation too; later ones
        // play it only when the open area has changed.
        if (Progress is { } progress && preOpenArea != progress.CurrentOpenArea)
        {
            ChapterChangeAni?.PlayAll(null);
            preOpenArea = progress.CurrentOpenArea;
        }
        else ChapterChangeAni?.FinishAll();
        SwitchPose(airPlaneLand2MoveAni, airPlaneMove2LandAni);
    }

    /// <summary>Drops the airplane's other pose and plays this one.</summary>
    static void SwitchPose(OrlinAnimatorTotalCommander? from, OrlinAnimatorTotalCommander? to)
    {
        from?.ResetAll();
        to?.PlayAll(null);
    }

    void RefreshAirPlanePosition()
    {
        if (goAirPlane is null || Progress is not { } progress) return;
        // A difficulty switch renumbers the slots, so the open chapter's slot is looked up again.
        currentOpenDuplication = pveDuplication?.SlotOf(progress.CurrentOpenDuplication / 100);
        SetAirplanePosition(progress.LastSelectDuplication);
    }

    void AirplaneMove()
    {
        if (Progress is not { } progress) return;
        // Without an airplane the landing is reported at once, so that the status machine still
        // reaches rest.
        if (goAirPlane is null)
        {
            OnAirplaneStop();
            return;
        }
        SwitchPose(airPlaneMove2LandAni, airPlaneLand2MoveAni);
        goAirPlane.Transform.LocalPosition = AirPlanePosition(preDuplicationId);
        goAirPlane.LocalMoveTo(AirPlanePosition(progress.CurrentOpenDuplication), FlightSeconds, Ease.EaseInOut).WhenFinished(_ => OnAirplaneStop());
        // Runs at take-off and not on landing: the new level is already the default while the
        // airplane is in the air.
        progress.SetDefaultDuplication(progress.CurrentOpenDuplication);
    }

    public void OnAirplaneStop()
    {
        SwitchPose(airPlaneLand2MoveAni, airPlaneMove2LandAni);
        isAirplaneLanding = true;
    }

    void BindButtons()
    {
        if (btnChangeDifficulty is not null) btnChangeDifficulty.OnClickEvent = _ => OnSwitchDifficulty();
        if (btnClose is not null) btnClose.OnClickEvent = _ => OnCloseClicked();
        if (btnReturn is not null) btnReturn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnReturn);
        if (pveDuplication is not null) pveDuplication.E_OnChapterClicked = OnSelectChapter;
    }

    void UnbindButtons()
    {
        foreach (var button in (EventListener?[])[btnChangeDifficulty, btnClose, btnReturn])
            if (button is not null) button.OnClickEvent = null;
        if (pveDuplication is not null) pveDuplication.E_OnChapterClicked = null;
    }

    public void OnSelectChapter(int chapterId) => DelegateX.InvokeSafely(E_OnSelectChapter, chapterId);

    public void OnCloseClicked()
    {
        // Unbound first, so a second press cannot raise E_OnClose again.
        UnbindButtons();
        DelegateX.InvokeSafely(E_OnClose);
    }

    public void OnSwitchDifficulty()
    {
        ScreenBlocker.BlockForSeconds(SwitchBlockSeconds);
        if (!PPBackgoundCtrl.IsFeatureActive(FunctionType.HeroDuplication))
        {
            var open = PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.HeroDuplication) ?? 0;
            Global?.FloatingBoardManager?.ShowMessage(Utility.F(HeroClosedText, open), null, null);
            return;
        }
        Defer.Frames(2, () =>
        {
            // Read afresh, because this body runs two frames after the press.
            if (Progress is not { } progress) return;
            SetLevel(progress.CurPVEType == PVEProgress.PVEType.Hero ? PVEProgress.PVEType.Normal : PVEProgress.PVEType.Hero);
            // Follows SetLevel, so the drag limit and the restored x are read with the new
            // difficulty in CurPVEType.
            areaSide = AreaSide(progress.CurrentOpenArea);
            MapX = progress.LastSelectDuplicationPosition.X;
        });
    }

    public void SetLevel(PVEProgress.PVEType type)
    {
        // Ignores the difficulty already shown, and a request that arrives before the previous
        // switch has cleared bAnimating a frame later.
        if (bAnimating || Progress is not { } progress || type == progress.CurPVEType) return;
        bAnimating = true;
        SetLevelInternal(type);
        Defer.Frames(1, () => bAnimating = false);
        RefreshAirPlanePosition();
        if (type == PVEProgress.PVEType.Hero) Notices.NotifyStatusOff(NotifyType.NewFunction_HeroDuplication);
    }

    void SetLevelInternal(PVEProgress.PVEType type)
    {
        DebugLog.Log("SetLevelInternal " + type, Category);
        OrlinAnimatorTotalCommander? animator;
        switch (type)
        {
            case PVEProgress.PVEType.Normal:
                pveDuplication?.PreSubDuplicationSettings(DifficultyEnum.Normal, 100);
                animator = levelNormalAni;
                break;
            case PVEProgress.PVEType.Hero:
                pveDuplication?.PreSubDuplicationSettings(DifficultyEnum.Elite, 200);
                animator = levelHeroAni;
                break;
            default:
                DebugLog.LogError("PveRoot::SetLevelInternal unknown difficulty enum: " + type, Category);
                // Leaves before the button texts, the animation flag or the progress change.
                return;
        }
        // The map opens on its difficulty at once; only a switch the player asks for animates.
        if (bPlaySwitchDuplication) animator?.PlayAll(null);
        else animator?.FinishAll();
        bPlaySwitchDuplication = true;
        BtnText_NormalLevel?.SetActive(type == PVEProgress.PVEType.Normal);
        BtnText_HeroLevel?.SetActive(type == PVEProgress.PVEType.Hero);
        // When the map opens, type already equals CurPVEType and nothing is stored. On a switch
        // the map's x must be saved first, while CurPVEType still names the difficulty being left.
        if (Progress is not { } progress || type == progress.CurPVEType) return;
        progress.SetDupPosition(MapX);
        progress.CurPVEType = type;
    }
}
