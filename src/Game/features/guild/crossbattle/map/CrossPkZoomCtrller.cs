/*
 * Shows one battle line in detail and lets the player take a free cell, leave his own or view a
 * mate's formation. CrossPkRoot passes the line data and itself to the panel's SetData, which
 * hands each cell its entry, and the cell picks its buttons from that. A click travels back
 * through Take or Leave to Set, which sends the request. On success the root receives the new
 * formation and is asked for the line again, and that reply redraws the panel.
 */
using SetCode = Orlin.ProjectMirel.Protocol.S2CCrossGuildFoamtionSetAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>A line's detail: its number and its five cells of the own side, where the player takes a free cell or leaves his own.</summary>
public sealed class CrossPkZoomCtrller : Component
{
    public Sprite? title;
    public Label? titleText;
    public CrossPkCellCtrller[] cells = [];
    public Button? closeBtn;

    public GuildPkLineInfo? Data { get; private set; }
    CrossPkRoot? root;

    public void SetData(GuildPkLineInfo line, CrossPkRoot owner)
    {
        (Data, root) = (line, owner);
        title?.SpriteName = "title_tx_" + (line.Line + 1);
        if (titleText is not null) titleText.Text = Utility.F("第{0}线", line.Line + 1);
        // Each cell looks up its entry by its own Column, so the order of the cells array does not
        // matter, but every Column must be a valid index into line.cells.
        foreach (var cell in cells) cell.SetData(line.cells[cell.Column], line.Line, this);
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => Object.SetActive(false);
    }

    public void Take(int line, int column) => Set(line, column, true);

    public void Leave(GuildPkCellInfo cell) => Set(cell.line, cell.index, false);

    /// <summary>
    /// Nothing changes on screen until the server agrees; a refusal leaves the panel as it was.
    /// </summary>
    void Set(int line, int column, bool up)
    {
        var op = new CrossGuildFoamtionSetOp(line, column, up);
        op.Do(_ =>
        {
            if (op.ACK?.Code == SetCode.Success)
            {
                DebugLog.Log(up ? "up success!" : "unload success!", GuildPkData.Category);
                // The formation goes first because ShowLineInfo reads MyLine and MyColumn from it
                // to mark the player's own cell; the line's reply would otherwise be matched
                // against his old position.
                root?.SetFormation(op.ACK.Formation);
                root?.ReqLineInfo(line);
                return;
            }
            // The guards tie a message to the direction of the request: a full position is
            // explained only when taking, a foreign one only when leaving. Other codes yield null.
            GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk up error code: ", c => c switch
            {
                SetCode.PostionIsFull when up => "位置已被其他会员上阵",
                SetCode.PostionIsNotSelf when !up => "你不在此位置，无法下阵",
                SetCode.IsDeadAlready => "你已阵亡，需要复活才能上阵",
                _ => null,
            });
        }, null);
    }
}

/// <summary>One cell of the detail: empty with a take button, a mate with his portrait, or the player's own with a leave button.</summary>
public sealed class CrossPkCellCtrller : Component
{
    static Me Me => Me.Ins;

    public Sprite? roma;
    public Label? nameLabel, powerLabel, levelLabel;
    public Sprite? tag, vip;
    public TextureWidget? head;
    public SceneObject? infoGroup;
    public Button? loadBtn, unloadBtn, zoomBtn;

    /// <summary>
    /// Decides which single button the cell shows: load for Empty, unload for MyCell, zoom for
    /// FriendCell.
    /// </summary>
    public enum Kind
    {
        Empty,
        MyCell,
        FriendCell,
    }

    public Kind kind { get; private set; }

    /// <summary>The column, from the cell's name "cell_N".</summary>
    public int Column => CrossPkLineCtrller.LineOf(Object.Name);

    public void SetData(GuildPkCellInfo? cell, int line, CrossPkZoomCtrller zoom)
    {
        // A null entry means the place is free. Cells are reused for every line and refresh, so
        // each visibility below is set both ways.
        kind = cell is null ? Kind.Empty : cell.isMyCell ? Kind.MyCell : Kind.FriendCell;
        if (roma is not null)
        {
            roma.SpriteName = "roma_" + (Column + 1).ToString(CultureInfo.InvariantCulture);
            roma.MakePixelPerfect();
        }
        tag?.Object.SetActive(kind != Kind.Empty);
        tag?.SpriteName = kind == Kind.MyCell ? "title_tx_me" : "title_tx_firend";
        infoGroup?.SetActive(kind != Kind.Empty);
        loadBtn?.Object.SetActive(kind == Kind.Empty);
        unloadBtn?.Object.SetActive(kind == Kind.MyCell);
        zoomBtn?.Object.SetActive(kind == Kind.FriendCell);
        // The handler captures this entry; for a free cell it is cleared, so no earlier mate stays
        // reachable through it.
        if (zoomBtn is not null) zoomBtn.OnClickEvent = cell is null ? null : _ => View(cell);
        // FriendCell implies that cell is not null, and the kind is tested first, so the level is
        // not read on a free cell.
        vip?.Object.SetActive(kind == Kind.FriendCell && cell!.vip > 0);
        if (loadBtn is not null) loadBtn.OnClickEvent = _ => zoom.Take(line, Column);
        if (unloadBtn is not null) unloadBtn.OnClickEvent = cell is null ? null : _ => zoom.Leave(cell);
        if (cell is null)
        {
            head?.Object.SetActive(false);
            return;
        }
        GuildHeads.Show(head, cell.headicon);
        vip?.SpriteName = "VIP" + cell.vip;
        if (nameLabel is not null) nameLabel.Text = cell.name;
        if (powerLabel is not null) powerLabel.Text = "战力 " + cell.battlePower;
        if (levelLabel is not null) levelLabel.Text = "Lv." + cell.lv;
    }

    /// <summary>A mate's formation, read-only in the formation editor over the map.</summary>
    static void View(GuildPkCellInfo cell)
    {
        var op = new CrossGuildGetMemFormOp(cell.playerId);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CGetFormationInfoAck.ResultCode.Sucess } ack)
            {
                // A missing reply only shows the toast; a reply with another code is logged as
                // well.
                if (op.ACK is { } refused) DebugLog.LogError("Get form code: " + refused.Code, GuildPkData.Category);
                HomeFeatures.Toast(GuildPkTexts.Error);
                return;
            }
            var friend = Friend.CreateFromSummaryProto(cell.summaryInfo);
            // The temporary friend is emptied so that it holds just the formation from this reply.
            // If the reply has none, the editor opens without one.
            friend.ClearArray();
            if (ack.Formation is { } proto)
            {
                var formation = new BattleArray(friend);
                foreach (var hero in formation.ProtoToHeroes(proto))
                {
                    // Heroes built from the message are assigned to the friend and put in his hero
                    // list before the formation is added to him.
                    hero.ModifyOwner(friend);
                    friend.HeroList.AddHero(hero, friend.ID == Me.ID, false);
                }
                friend.AddArray(formation);
            }
            HomeFeatures.Open(new Orlin.ProjectMirel.UI.Intents.ArrayEditorIntent(friend, false), hide: false, effects: true, frees: true);
        }, null);
    }
}
