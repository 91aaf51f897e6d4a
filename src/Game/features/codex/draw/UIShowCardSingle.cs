/*
 * Plays a hero's reveal as nine steps on a sequencer that OnUpdate drives. SetShowingCard clears
 * the previous hero, installs the steps and loads the cards hidden; when their pictures are in,
 * E_OnPreloadComplete fires once and the owner can start the sequence. A step passes control on by
 * StepComplete or StepError, often from a deferred callback. mShowingCard marks a live reveal:
 * ClearSingleShow nulls it, and completions routed through Complete then do nothing.
 */
using LotteryType = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// Reveals one drawn hero as a sequence run once per frame: the background of its rarity and a sound, then the
/// grades of its group fly in as cards along the rarity's track and merge into the drawn hero's card, which moves
/// aside for the hero's figure, description and voice.
/// </summary>
public sealed class UIShowCardSingle : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static VoiceTemplateManager? VoiceTemplates => VoiceTemplateManager.Instance;

    const string Category = "DrawCard";
    const string SoundCategory = "sound_nostream";
    /// <summary>
    /// Seconds added to the track's own length before the merge: a track lasting 1.0 holds the step
    /// for 1.35 seconds.
    /// </summary>
    const float MergeDelay = 0.35f;
    static readonly string[] Slots = ["Card1", "Card2", "Card3"];

    public UIShowNewHero? ShowNewHeroUI;
    public UIShowCardBgAnimate? BGAnimate;
    public SceneObject[] CardMoveTrackByRarity = [];
    public Action? E_OnShowComplete, E_OnShowError, E_OnPreloadComplete;
    public Label? lbDrawCountDown;
    public bool IsShowModeOnly;
    public OrlinAnimatorTotalCommander? mMoveLeftAnimator;

    OrlinAnimatorTotalCommander? mUsingMoveTrack;
    OrlinScalingAnimator? mTrackTimer;
    CardBig? Card1, Card2, Card3;
    Hero? mShowingCardHolding;
    HeroConfig? mShowingCard;
    readonly ProcedureManchine mProceduceOneCard = new();
    ProcedureLine? mOneCardShowNewLine;
    /// <summary>
    /// Set once the preload callback has gone out for the current cards; loadShowingCard resets it
    /// for new ones.
    /// </summary>
    bool called;
    readonly Random _voiceRandom = new();

    public ProcedureManchine Procedure => mProceduceOneCard;

    public IEnumerable<CardBig> Cards => new[] { Card1, Card2, Card3 }.OfType<CardBig>();

    public Hero? ShowingCard
    {
        get => mShowingCardHolding;
        set => SetShowingCard(value);
    }

    protected override void OnUpdate() => mProceduceOneCard.StepRun();

    /// <summary>
    /// Clearing comes first because it nulls the very fields set below. A null hero, or one without
    /// a config, leaves the reveal empty. The E_ callbacks survive the clearing, which lets an
    /// owner set them beforehand.
    /// </summary>
    public void SetShowingCard(Hero? hero)
    {
        ClearSingleShow();
        if (hero?.Config is not { } config) return;
        mShowingCardHolding = hero;
        mShowingCard = config;
        mOneCardShowNewLine ??= BuildLine();
        mProceduceOneCard.SetProcedure(mOneCardShowNewLine);
        if (!IsShowModeOnly && DrawCardMoudle.LastDrawType == LotteryType.Diamond) ShowDrawCountDownAuto();
        else ShowDrawCountDown(false);
        // Loading now, ahead of StepCards, lets the pictures arrive before the sequence starts.
        // The result can be ignored here: StepCards asks again and turns a failure into StepError.
        loadShowingCard();
    }

    public void BeginShow() => mProceduceOneCard.BeginProcedure();

    /// <summary>
    /// Built once and reused for later heroes, so the two callbacks read the E_ fields when they
    /// fire; an owner may replace those between reveals.
    /// </summary>
    ProcedureLine BuildLine()
    {
        var line = new ProcedureLine
        {
            E_OnStepEnd = () => DelegateX.InvokeSafely(E_OnShowComplete),
            E_OnStepError = () => DelegateX.InvokeSafely(E_OnShowError),
        };
        line.AddStep(StepBackground);
        line.AddStep(StepSound);
        line.AddStep(StepCards);
        line.AddStep(StepShow);
        line.AddStep(StepFlyIn);
        line.AddStep(StepMerge);
        line.AddStep(StepMoveOut);
        line.AddStep(StepModel);
        line.AddStep(StepVoice);
        return line;
    }

    void StepBackground()
    {
        if (mShowingCard is { } config) BGAnimate?.ShowByIndex((int)config.Rarity);
        mProceduceOneCard.StepComplete();
    }

    void StepSound()
    {
        var rare = mShowingCard?.Rarity is ERarity.Purple or ERarity.Golden;
        Global?.AudioManager?.PlaySound(SoundCategory, rare ? "ui_gacha_rate" : "ui_gacha", 1f, -1f);
        mProceduceOneCard.StepComplete();
    }

    /// <summary>
    /// When the cards are there already this passes straight on; after a failed load it tries once
    /// more.
    /// </summary>
    void StepCards()
    {
        if (loadShowingCard()) mProceduceOneCard.StepComplete();
        else mProceduceOneCard.StepError();
    }

    void StepShow()
    {
        foreach (var card in Cards) card.Object.SetActive(true);
        mProceduceOneCard.StepComplete();
    }

    void StepFlyIn()
    {
        mUsingMoveTrack?.ResetAll();
        mUsingMoveTrack?.PlayAll(null);
        // A track without its timing makes this step fail, which the sequencer reports.
        var length = mTrackTimer!.AnimationLength + MergeDelay;
        Defer.Seconds(length, Complete);
    }

    void StepMerge() => Defer.Frames(1, () =>
    {
        if (Object.IsDestroyed) return;
        // Card1 came in as the first of the chosen grades and here takes on the drawn hero, while
        // the other two vanish.
        Card1?.SetData(mShowingCard, true);
        Card2?.Object.SetActive(false);
        Card3?.Object.SetActive(false);
        mProceduceOneCard.StepComplete();
    });

    void StepMoveOut()
    {
        if (mMoveLeftAnimator is null)
        {
            mProceduceOneCard.StepComplete();
            return;
        }
        mMoveLeftAnimator.PlayAll(Complete);
    }

    void StepModel()
    {
        if (ShowNewHeroUI is null)
        {
            mProceduceOneCard.StepComplete();
            return;
        }
        ShowNewHeroUI.Object.SetActive(true);
        ShowNewHeroUI.SetData(mShowingCard, Complete, mShowingCardHolding?.IsFirstGet == true);
    }

    void StepVoice()
    {
        playHeroRandom();
        mProceduceOneCard.StepComplete();
    }

    /// <summary>A deferred completion that finds the reveal gone or cleared does nothing.</summary>
    void Complete()
    {
        if (!Object.IsDestroyed && mShowingCard is not null) mProceduceOneCard.StepComplete();
    }

    bool loadShowingCard()
    {
        // Cards already made are kept, so the second call from StepCards builds no duplicates.
        if (Card1 is not null || Card2 is not null || Card3 is not null) return true;
        called = false;
        if (mShowingCard is not { } config) return false;
        var chosen = ChooseCards(config);
        // Keeps the rarity inside the track array: with three tracks, a rarity of 4 uses index 2.
        // The inner Max covers an empty array, where an upper bound of -1 would make Clamp throw.
        var rarity = Math.Clamp((int)config.Rarity, 0, Math.Max(0, CardMoveTrackByRarity.Length - 1));
        var track = CardMoveTrackByRarity.Length > 0 ? CardMoveTrackByRarity[rarity] : null;
        track?.SetActive(true);
        mUsingMoveTrack = track?.FindChild("animation_track")?.GetComponent<OrlinAnimatorTotalCommander>();
        mTrackTimer = track?.FindChild("combine_time")?.GetComponent<OrlinScalingAnimator>();
        if (chosen.Count == 0 || track is null)
        {
            DebugLog.LogError(Utility.F("ERROR Card {0}  raity = {1} load count = {2}  job = {3}", config.Name, config.Rarity, chosen.Count, config.Profession), Category);
            return false;
        }
        Card1 = loadCardToSlot(track, Slots[0], chosen.ElementAtOrDefault(0));
        Card2 = chosen.Count > 1 ? loadCardToSlot(track, Slots[1], chosen[1]) : null;
        Card3 = chosen.Count > 2 ? loadCardToSlot(track, Slots[2], chosen[2]) : null;
        return true;
    }

    /// <summary>The grades shown for the drawn hero: one card, or its group's first two or three grades by rarity.</summary>
    static List<HeroConfig> ChooseCards(HeroConfig config)
    {
        if (config.CardType is HeroCardType.MaterialCard or HeroCardType.GoldCard || !HeroConfig.IsGroup(config.GroupID) || config.Rarity == ERarity.White)
            return [config];
        // The count is a ceiling. A purple hero from a group of five grades shows the first three,
        // a golden one the first two; a purple hero from a group of two shows both and logs the
        // shortfall. The drawn hero need not be among them, as StepMerge puts it on Card1.
        var wanted = config.Rarity is ERarity.Blue or ERarity.Purple ? 3 : 2;
        if (HeroConfig.GetGroup(config.GroupID) is not { } first)
        {
            DebugLog.LogError("Can not find group : " + config.GroupID + " 1st card", Category);
            return [];
        }
        var chosen = new List<HeroConfig> { first };
        for (var grade = first.NextGrade; chosen.Count < wanted; grade = grade.NextGrade)
        {
            if (grade is null)
            {
                // A group of fewer grades than the reveal has places shows the grades it has.
                DebugLog.Log("the group " + config.GroupID + " has " + chosen.Count + " grades for the reveal's " + wanted + " places", Category);
                break;
            }
            chosen.Add(grade);
        }
        return chosen;
    }

    CardBig? loadCardToSlot(SceneObject track, string slotName, HeroConfig? config)
    {
        var slot = track.FindChild(slotName);
        if (config is null || slot is null)
        {
            DebugLog.LogError("---Can not add HERO to slot : " + slotName, Category);
            return null;
        }
        var card = UILoader.Load<CardBig>(CardBig.TemplateName, DrawCardIntent.Bundle, slot);
        if (card is null) return null;
        card.E_OnTextureLoad = onCardTextureLoad;
        card.SetData(config, true);
        card.Object.SetActive(false);
        return card;
    }

    void onCardTextureLoad(CardBig loaded)
    {
        // A picture already cached arrives while its card is made, before the card is stored.
        Defer.Frames(1, () =>
        {
            // Each picture queues this check. With three cards it passes only when the last
            // picture is in; if all arrive within one frame, the first check goes on and called
            // stops the other two.
            if (Object.IsDestroyed || called || !Cards.Any() || Cards.Any(c => !c.IsTextureLoad())) return;
            called = true;
            var preload = E_OnPreloadComplete;
            // Dropped as it fires, so an owner wanting it for the next hero has to set it again.
            E_OnPreloadComplete = null;
            DelegateX.InvokeSafely(preload);
        });
    }

    public void ShowDrawCountDownAuto() => ShowDrawCountDown(true);

    public void ShowDrawCountDown(bool show)
    {
        if (lbDrawCountDown is null) return;
        lbDrawCountDown.Object.SetActive(show);
        if (!show) return;
        var info = DrawCardMoudle.DrawCardInfo;
        // A count of 1 or less says this very draw is certain to give purple; a count of 5 is
        // written into the text as it stands. Under the guide, or while IsDiamondFirstAlready is
        // false, the text promises purple on the first diamond draw instead.
        if (!DrawCardMoudle.IsUnderGuide && info.IsDiamondFirstAlready)
            lbDrawCountDown.Text = info.TryDiamondMustGetPurpleCount < 2
                ? "本次召唤，必得[ff00ff]紫色使徒[-]！"
                : Utility.F("再召唤[aaaaaa]{0}[-]次，必得[ff00ff]紫色使徒[-]！", info.TryDiamondMustGetPurpleCount);
        else lbDrawCountDown.Text = "钻石首抽必出紫色使徒！";
    }

    void playHeroRandom()
    {
        if (mShowingCard is not { } config || config.CardType is HeroCardType.MaterialCard or HeroCardType.GoldCard) return;
        // Picks run from 0 to 7 and each of the four voices owns two of them, so their chances are
        // equal; 4 and 6 fall through to SkillAttack.
        var pick = _voiceRandom.Next(0, 8);
        if (VoiceTemplates?.TryGetItemTemplate(config.Template.VoiceId) is not { } voice) return;
        var name = pick switch
        {
            0 or 5 => voice.NormalAttack1,
            1 or 7 => voice.NormalAttack2,
            2 or 3 => voice.HeavyAttack,
            _ => voice.SkillAttack,
        };
        if (!string.IsNullOrEmpty(name)) Global?.AudioManager?.PlaySound(SoundCategory, name, 1f, -1f);
    }

    /// <summary>
    /// SetShowingCard starts with this, so whatever a reveal moved or switched on has to be put
    /// back here, or the next hero starts from where the last one ended.
    /// </summary>
    public void ClearSingleShow()
    {
        // Nulled before anything is stopped, so that a Complete called during the teardown
        // advances nothing.
        mShowingCard = null;
        mShowingCardHolding = null;
        ShowDrawCountDown(false);
        foreach (var card in Cards)
        {
            card.SetData(null, false);
            EngineObject.Destroy(card.Object);
        }
        Card1 = Card2 = Card3 = null;
        mUsingMoveTrack?.StopAll();
        mUsingMoveTrack?.ResetAll();
        ShowNewHeroUI?.Clear();
        ShowNewHeroUI?.Object.SetActive(false);
        mTrackTimer = null;
        mMoveLeftAnimator?.ResetAll();
        if (mUsingMoveTrack is not null) mUsingMoveTrack.Transform.LocalPosition = Vector3.Zero;
        foreach (var track in CardMoveTrackByRarity)
        {
            track.Transform.LocalPosition = Vector3.Zero;
            track.SetActive(false);
        }
        mProceduceOneCard.StepReset();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
