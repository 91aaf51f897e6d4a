using Orlin.ProjectMirel.Battle.Fighters;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// A fighter's HUD attachment, following the fighter on screen: the name pad with its HP bar (blue for my side, green
/// for my side's passer, red for the other side), the chat bubble, the duel pad, the skill name and the floating words,
/// which scatter when they follow each other within half a second.
/// </summary>
public sealed class UIBtFighterAttachments : Component
{
    public enum ENamePadStyle
    {
        RedFighter = 0,
        BlueFighter = 1,
        GreenFighter = 2,
    }

    public const int MAX_WORD_COUNTER = 3;
    public const float WordBurstTime = 0.5f;
    public const float WordScatterX = 25f, WordScatterY = 35f;
    static readonly Vector3 OffScreen = new(0, 1000, 0);

    bool prepared;
    public SceneObject? Fighter;
    // The widget references are set by the template right after the component is added, so preparing waits for the first use.
    public bool IsAtLeftSide = true;
    public BattleChatBubble? Bubble;
    public Vector3 BubbleLocalOffset;
    public UIBtFighterInfo Info = new();
    public Vector3 NamePadLocalOffset;
    public SceneObject? NamePadRoot;
    public Dictionary<ENamePadStyle, UIBtBar> NamePadsDic = [];
    ENamePadStyle namePadStyle;
    public UIBtDuelPadCtrller? duelPad;
    public Vector3 WordsLocalOffset;
    public UIBtWordsPlayer? WordsPlayer;
    bool wordPosRan;
    float wordTimer;
    float wordCounter;
    public UIBtAttachSkillNameCtrller? SkillNameCtrller;
    Random _scatter = new();

    public ENamePadStyle NamePadStyle
    {
        get => namePadStyle;
        set
        {
            PrepareWidgets();
            namePadStyle = value;
            foreach (var (style, pad) in NamePadsDic) pad.Object.SetActive(style == value);
            ShowNamePad(false);
        }
    }

    public UIBtBar? ActiveNamePad => NamePadsDic.GetValueOrDefault(namePadStyle);

    /// <summary>The pad's bar is showing: between <see cref="ShowNamePad"/> true and false, outside a duel.</summary>
    public bool NamePadShown => ActiveNamePad is { } pad && pad.Object.ActiveSelf && pad.Object.Children.Any(c => c.ActiveSelf);

    /// <summary>The words this fighter has floated, oldest first.</summary>
    public List<(string Text, EDmgTextType Kind)> Words { get; private set; } = [];

    /// <summary>The base point of the next word, where the first word of a burst shows.</summary>
    public Vector3 WordBasePoint => (NamePadRoot?.Transform.LocalPosition ?? Vector3.Zero) + BattleGlobalData.HarmNumOffset;

    void PrepareWidgets()
    {
        if (prepared) return;
        Assert.AssertNotNull(Bubble);
        Assert.AssertNotNull(NamePadRoot);
        Assert.AssertNotNull(duelPad);
        Assert.AssertNotNull(WordsPlayer);
        Assert.AssertNotNull(SkillNameCtrller);
        prepared = true;
        NamePadsDic.Clear();
        foreach (var child in NamePadRoot?.Children ?? [])
            if (Enum.TryParse<ENamePadStyle>(child.Name, out var style) && child.GetComponent<UIBtBar>() is { } bar) NamePadsDic[style] = bar;
        Bubble?.Object.SetActive(false);
        NamePadRoot?.SetActive(true);
        SkillNameCtrller?.Object.SetActive(false);
        duelPad?.Object.SetActive(false);
        if (duelPad is not null) duelPad.FighterInfo = Info;
        ShowNamePad(false);
    }

    /// <summary>A copy of the template gets a record, pads and words of its own.</summary>
    protected override void OnCloned(Component source)
    {
        prepared = false;
        Info = new UIBtFighterInfo();
        NamePadsDic = [];
        Words = [];
        _scatter = new Random();
    }

    public void Attach(SceneObject fighter, bool isAtLeftSide)
    {
        PrepareWidgets();
        Fighter = fighter;
        IsAtLeftSide = isAtLeftSide;
        if (fighter.GetComponent<BattleHeroCtrller>() is { heroInfo: { } hero } view)
        {
            Info.HeroId = view.HeroId;
            Info.FighterId = view.FighterId;
            Info.HeroRarity = ConfigTools.GetHeroRarity(view.HeroId);
            Info.Profession = (MirelProfession)hero.Profession;
        }
        Bubble?.Transform.SetLocalPosition(OffScreen, true);
        NamePadRoot?.Transform.SetLocalPosition(OffScreen, true);
    }

    public void Attach(SceneObject fighter, bool isAtLeftSide, Vector3 namePadLocalOffset, Vector3 bubbleLocalOffset, Vector3 wordsLocalOffset)
    {
        NamePadLocalOffset = namePadLocalOffset;
        BubbleLocalOffset = bubbleLocalOffset;
        WordsLocalOffset = wordsLocalOffset;
        Attach(fighter, isAtLeftSide);
    }

    protected override void OnUpdate()
    {
        PrepareWidgets();
        if (Fighter is not null)
        {
            var p = Fighter.Transform.Position;
            Bubble?.Transform.SetLocalPosition(p + BubbleLocalOffset, true);
            NamePadRoot?.Transform.SetLocalPosition(p + NamePadLocalOffset, true);
            SkillNameCtrller?.Transform.SetLocalPosition(p + NamePadLocalOffset, true);
        }
        if (ActiveNamePad is { } pad)
        {
            pad.Min = 0;
            pad.Max = Info.maxHP;
            pad.Value = Info.hp;
        }
        if (!wordPosRan) return;
        wordTimer += Time.DeltaTime;
        if (wordTimer <= WordBurstTime) return;
        wordPosRan = false;
        wordTimer = wordCounter = 0;
    }

    public void ShowNamePad(bool show)
    {
        duelPad?.Object.SetActive(false);
        if (ActiveNamePad is not { } pad) return;
        foreach (var child in pad.Object.Children) child.SetActive(show);
    }

    public void Speak(string text)
    {
        if (Bubble is null) return;
        Bubble.Object.SetActive(true);
        Bubble.ShowDialog(text, IsAtLeftSide, false);
    }

    public void Speak(BattleEmoteType emote)
    {
        if (Bubble is null) return;
        Bubble.Object.SetActive(true);
        Bubble.ShowEmote(emote);
    }

    /// <summary>Shows the duel pad in place of the name pad; the callback runs once when the duel's bars have run down.</summary>
    public void StartDuel(int spiritMax, int spiritChange, int hpChange, Action? callback)
    {
        if (duelPad is null)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        duelPad.Transform.SetLocalPosition((Fighter?.Transform.LocalPosition ?? Vector3.Zero) + NamePadLocalOffset, true);
        duelPad.Object.SetActive(true);
        ActiveNamePad?.Object.SetActive(false);
        duelPad.StartDuel(spiritMax, spiritChange, (int)Info.hp, hpChange, (_, _) => DelegateX.InvokeSafely(callback));
    }

    public UIBtWordsAnimator? PlayWords(string words, EDmgTextType type)
    {
        var point = WordBasePoint;
        if (wordPosRan)
        {
            wordCounter = Math.Min(wordCounter + 1, MAX_WORD_COUNTER);
            point.X += Uniform(-WordScatterX * wordCounter, WordScatterX * wordCounter);
            point.Y += Uniform(-WordScatterY * wordCounter, 0);
            wordTimer = 0;
        }
        var word = WordsPlayer?.Play(words, type, point, IsAtLeftSide);
        Words.Add((words, type));
        wordPosRan = true;
        return word;
    }

    float Uniform(float min, float max) => min + (float)_scatter.NextDouble() * (max - min);

    public void HideAll()
    {
        Bubble?.Object.SetActive(false);
        duelPad?.Object.SetActive(false);
        if (ActiveNamePad is { } pad)
            foreach (var child in pad.Object.Children) child.SetActive(false);
        SkillNameCtrller?.Object.SetActive(false);
    }

    public void SetHpFull() => Info.hp = Info.maxHP > 0 ? Info.maxHP : 0;

    public float GetHpPercent() => Info.hp / (Info.maxHP + 0.001f);

    public void ShowSKillName(int skillId, SceneObject nameObject)
    {
        if (SkillNameCtrller is null) return;
        SkillNameCtrller.Object.SetActive(true);
        SkillNameCtrller.ShowSkillName(skillId, nameObject);
    }

    public void DestoryAll()
    {
        Fighter = null;
        Bubble = null;
        SkillNameCtrller = null;
        WordsPlayer = null;
    }
}

/// <summary>A bar over a range: its "Foreground" sprite is filled by the value's share of the range.</summary>
public sealed class UIBtBar : Component
{
    public Sprite? Foreground;
    public float Min;
    public float Max = 100f;
    float _value;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            if (Foreground is not null) Foreground.FillAmount = Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0, 1) : 0;
        }
    }
}

/// <summary>Where a fighter's skill name shows: the skill controller's name object is moved under the node.</summary>
public sealed class UIBtAttachSkillNameCtrller : Component
{
    public SceneObject? skillNameAnimRoot;
    public SceneObject? skillNameNode;

    public void ShowSkillName(int skillId, SceneObject nameObject)
    {
        if (skillNameNode is null) return;
        BattleGlobalData.SystemDestoryChildren(skillNameNode);
        nameObject.SetParent(skillNameNode, false);
        nameObject.Transform.LocalPosition = Vector3.Zero;
        nameObject.Transform.LocalScale = Vector3.One;
        nameObject.GetComponent<TextureWidget>()?.MakePixelPerfect();
        nameObject.SetLayerRecursively(skillNameNode.Layer);
        if (skillNameAnimRoot is null) return;
        skillNameAnimRoot.SetActive(true);
        BattleGlobalData.PlayOrlinAnimations(skillNameAnimRoot);
    }
}
