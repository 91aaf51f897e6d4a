namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>The turn counter: two flipping digits, tens and units.</summary>
public sealed class UIBtTopTurnCtrller : Component
{
    public UIBtTurnOverNumCtrller? tenDigitCtrller, singleDigitCtrller;
    int turn;

    public void SetTurn(int t)
    {
        if (t == turn) return;
        turn = t;
        tenDigitCtrller?.SetNum(t / 10);
        singleDigitCtrller?.SetNum(t % 10);
    }
}

/// <summary>One flipping digit: the old digit's halves stay beneath while the new one's halves flip over them.</summary>
public sealed class UIBtTurnOverNumCtrller : Component
{
    Sprite? initUp, initDown, targetUp, targetDown;
    bool prepared;
    int currentNum;

    public int CurrentNum => currentNum;

    public int Flips { get; private set; }

    void Prepare()
    {
        if (prepared) return;
        prepared = true;
        initUp = Find("init_num_up");
        initDown = Find("init_num_down");
        targetUp = Find("target_num_up");
        targetDown = Find("target_num_down");
    }

    Sprite? Find(string name) => Object.FindChild(name)?.GetComponent<Sprite>();

    public void SetNum(int n)
    {
        Prepare();
        if (n == currentNum) return;
        currentNum = n;
        if (initUp is not null && targetUp is not null) initUp.SpriteName = targetUp.SpriteName;
        if (initDown is not null && targetDown is not null) initDown.SpriteName = targetDown.SpriteName;
        if (targetUp is not null) targetUp.SpriteName = "t" + n + "u";
        if (targetDown is not null) targetDown.SpriteName = "t" + n + "d";
        Flips++;
        BattleGlobalData.PlayOrlinAnimations(Object);
    }
}

/// <summary>The round-open banner: its callback runs once, after 1.1 s or when the number animation ends, whichever comes first.</summary>
public sealed class UIBtRoundOpenCtrller : Component
{
    public Sprite? roundBg;
    public Label? roundNumLabel;
    public SceneObject? roundAnim;
    Action? E_PlayOver;
    bool showing;
    float showTimer;
    bool started;

    public bool Showing => showing;

    protected override void OnStart()
    {
        if (started) return;
        started = true;
        Assert.AssertNotNull(roundBg);
        Assert.AssertNotNull(roundNumLabel);
        Assert.AssertNotNull(roundAnim);
        if (!showing) DisableRoundShow();
    }

    public void ShowRoundOpen(int round, Action? callback)
    {
        started = true;
        roundAnim?.SetActive(true);
        E_PlayOver = callback;
        if (roundBg is not null) roundBg.Width = round < 10 ? 143 : 235;
        if (roundNumLabel is not null) roundNumLabel.Text = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
        showing = true;
        showTimer = 0;
        if (roundAnim is not null) BattleGlobalData.PlayOrlinAnimations(roundAnim);
    }

    protected override void OnUpdate()
    {
        if (!showing) return;
        showTimer += Time.DeltaTime;
        if (showTimer > UIBattle.RoundOpenTime) PlayOver();
    }

    public void PlayOver()
    {
        DisableRoundShow();
        var callback = E_PlayOver;
        E_PlayOver = null;
        DelegateX.InvokeSafely(callback);
    }

    void DisableRoundShow()
    {
        showing = false;
        showTimer = 0;
        roundAnim?.SetActive(false);
    }

    public void ClearCallBack() => E_PlayOver = null;
}

/// <summary>Sits on the round banner's number: the end of the number's animation ends the banner.</summary>
public sealed class UIBtRoundOpenNumAnimCtrller : Component
{
    public void OnFinished() => Object.Parent?.Parent?.GetComponent<UIBtRoundOpenCtrller>()?.PlayOver();
}

/// <summary>The two player names of a guild-battle replay.</summary>
public sealed class UIBtPlayerNameCtrller : Component
{
    public Label? leftName, rightName;

    public string LeftName => leftName?.Text ?? "";

    public string RightName => rightName?.Text ?? "";

    public void SetName(string left, string right)
    {
        SetLeftName(left);
        SetRightName(right);
    }

    public void SetLeftName(string name)
    {
        if (leftName is not null) leftName.Text = name;
    }

    public void SetRightName(string name)
    {
        if (rightName is not null) rightName.Text = name;
    }
}

/// <summary>Moves the side widgets apart on screens wider than the 960 units the HUD is laid out for.</summary>
public sealed class UIBattleAdaptor : Component
{
    public SceneObject[] LeftSideObjects = [];
    public SceneObject[] RightSideObjects = [];

    public static int Offset(int screenWidth) => Math.Max(0, (screenWidth - 960) / 2);

    protected override void OnStart() => Apply(Common.ScreenWidth);

    public void Apply(int screenWidth)
    {
        var offset = Offset(screenWidth);
        foreach (var o in LeftSideObjects) o.Transform.LocalPosition = new Vector3(-offset, 0, 0);
        foreach (var o in RightSideObjects) o.Transform.LocalPosition = new Vector3(offset, 0, 0);
    }
}

/// <summary>What the card-into-battle banner of an entering fighter shows.</summary>
public sealed class UIBtCardIntoBattleInfo
{
    public int fighterId;
    public MirelProfession profession;
    public bool isLeft;
    public int rarity;
}

/// <summary>The card-into-battle banner: the fighter's card tilted towards the field, its rarity and profession, a boss's larger.</summary>
public sealed class UIBtCardIntoBattleCtrller : Component
{
    public SceneObject? cardIntoRoot, turnHeroRoot;
    public Transform? maskTran, unmaskTran;
    public Sprite? professionNode;
    public SceneObject? maskRarityNode, unmaskRarityNode;
    public Panel? groundPanel, maskPanel, unmaskPanel;

    public void SetCardInfo(UIBtCardIntoBattleInfo info)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (info.isLeft ? 20f : -20f) * MathF.PI / 180f);
        var scale = info.rarity == 7 ? new Vector3(1.5f, 1.5f, 1) : Vector3.One;
        foreach (var t in new[] { maskTran, unmaskTran })
        {
            if (t is null) continue;
            t.LocalRotation = tilt;
            t.LocalScale = scale;
        }
        if (info.profession is >= MirelProfession.HeavySword and <= MirelProfession.Mage) if (professionNode is not null) professionNode.SpriteName = ConfigTools.GetHeroProSpriteName(info.profession);
        foreach (var node in new[] { maskRarityNode, unmaskRarityNode })
            foreach (var child in node?.Children ?? [])
                child.SetActive(child.Name.Length > 0 && child.Name[0] - '0' == info.rarity);
    }

    public void SetDepths(int ground)
    {
        if (groundPanel is not null) groundPanel.Depth = ground;
        if (maskPanel is not null) maskPanel.Depth = ground + 1;
        if (unmaskPanel is not null) unmaskPanel.Depth = ground + 2;
    }
}

/// <summary>The banner at the final blow: the win banner or the lose banner, from my side's point of view (the template's clips run at three times the authored speed).</summary>
public sealed class BattleWinLoseCtrller : Component
{
    public const float ClipSpeed = 3f;

    public SceneObject? koAnim, loseAnim;

    public void ShowWinLoseResult(bool win)
    {
        DebugLog.Log("Play ko anim, win:" + win, "Battle");
        koAnim?.SetActive(win);
        loseAnim?.SetActive(!win);
        if ((win ? koAnim : loseAnim) is not { } clip) return;
        BattleGlobalData.PlayOrlinAnimations(clip);
    }
}
