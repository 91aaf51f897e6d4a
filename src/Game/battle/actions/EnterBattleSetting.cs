/*
 * Runs one step of a fighter's entry each time its graph state is entered. OnEnter reads the
 * fighter's info, then either works out the wait or passes one card step to the HUD, and finishes
 * at once. The card steps share no state here: the FighterId alone ties the card made in one run
 * to the later runs that show, turn or destroy it.
 */
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Drives the card banner with which a fighter enters the battle, or tells how long the fighter waits to enter by its line.</summary>
[ActionCategory("MirelBattle")]
public sealed class EnterBattleSetting : BattleAction
{
    public enum EnterBattleActionType
    {
        CreatePrefab = 0,
        CardIntoBattle = 1,
        CardTurnToHero = 2,
        DestroyPrefab = 3,
        GetWaitEnterTime = 4,
    }

    public const float GAP_TIME = 0.2f;
    public const int ENEMY_RARITY = 6;
    public const int BOSS_RARIY = 7;

    public Param<SceneObject> hero = new();
    public EnterBattleActionType action;
    public Param<float> exportTime = new();

    protected override void OnEnter()
    {
        if (HeroOf(BattleActions.Present(hero)) is not { heroInfo: { } info })
        {
            GiveUp("the fighter");
            return;
        }
        // Handled before the HUD is looked up, so the wait can be read without one.
        if (action == EnterBattleActionType.GetWaitEnterTime)
        {
            exportTime.Value = info.Line * GAP_TIME + 0.5f;
            Finish();
            return;
        }
        if (BattleManager.Instance.uiCtrller is not { } ui)
        {
            GiveUp("the battle HUD");
            return;
        }
        switch (action)
        {
            case EnterBattleActionType.CreatePrefab:
                ui.CreateIntoBattleCard(new UIBtCardIntoBattleInfo
                {
                    fighterId = info.FighterId, profession = (MirelProfession)ConfigTools.GetHeroProfession(info.HeroId), isLeft = info.IsLeft, rarity = Rarity(info),
                });
                break;
            case EnterBattleActionType.CardIntoBattle:
                ui.ShowCardIntoBattle(info.FighterId);
                break;
            case EnterBattleActionType.CardTurnToHero:
                ui.ShowCardTurnHero(info.FighterId);
                break;
            case EnterBattleActionType.DestroyPrefab:
                ui.DestroyIntoBattleCard(info.FighterId);
                break;
        }
        Finish();
    }

    /// <summary>A hero's rarity from its table; a monster 7 when it is one of the report's bosses, else 6.</summary>
    public static int Rarity(BattleHeroInfo info)
    {
        if (ConfigTools.IsHero(info.HeroId)) return ConfigTools.GetHeroRarity(info.HeroId);
        // Without a report manager the list is empty, so a monster then counts as a plain enemy
        // and gets 6.
        var bosses = GlobalManager.Instance?.BattleReportManager?.GetBossFighterIds() ?? [];
        return bosses.Contains(info.FighterId) ? BOSS_RARIY : ENEMY_RARITY;
    }
}
