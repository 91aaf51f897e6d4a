using System.Numerics;
using Engine;

namespace Orlin.ProjectMirel.Battle;

/// <summary>What a fighter's name pad shows.</summary>
public sealed class UIBtFighterInfo
{
    public string Name = "";
    public int MaxHP;
    public int HP;

    /// <summary>The HP the bar shows now.</summary>
    public float hp
    {
        get => HP;
        set => HP = (int)value;
    }
}

/// <summary>
/// A fighter's HUD attachment: the name pad with the HP bar, floating words, the chat bubble and the duel pad. The
/// battle HUD makes one per fighter; it keeps what it was asked to show.
/// </summary>
public sealed class UIBtFighterAttachments : Component
{
    public Vector3 NamePadLocalOffset;
    public Vector3 WordsLocalOffset;
    public Vector3 BubbleLocalOffset;
    public UIBtFighterInfo Info = new();

    public bool NamePadShown { get; private set; }

    public bool DuelPadShown { get; private set; }

    public string? Bubble { get; private set; }

    /// <summary>The words floated so far, oldest first.</summary>
    public List<(string Text, EDmgTextType Kind)> Words { get; } = [];

    public void ShowNamePad(bool show)
    {
        DuelPadShown = false;
        NamePadShown = show;
    }

    public void PlayWords(string text, EDmgTextType kind) => Words.Add((text, kind));

    public void StartDuel(int spiritMax, int spiritChange, int hpChange, Action? callback)
    {
        DuelPadShown = true;
        DebugLog.Log("Duel pad: spirit " + spiritMax + " " + spiritChange + ", hp " + hpChange, "Battle");
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(callback);
    }

    public void HideAll()
    {
        NamePadShown = DuelPadShown = false;
        Bubble = null;
    }

    public void DestoryAll()
    {
        HideAll();
        Words.Clear();
    }

    public void Speak(string text) => Bubble = text;

    public void Speak(BattleEmoteType emote) => Bubble = "emote_" + emote;

    public float GetHpPercent() => Info.hp / (Info.MaxHP + 0.001f);

    public void SetHpFull() => Info.hp = Info.MaxHP > 0 ? Info.MaxHP : 0;
}
