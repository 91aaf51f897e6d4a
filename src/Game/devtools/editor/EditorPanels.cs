/*
 * Builds the battle test editor's two panels and wires their controls to the controllers that act
 * on them. HeroSelect stores its selectors and id input on the editor, while Fight puts its own
 * controllers on the panel and fills in their lists and toggles. Both take their drop-downs from
 * one helper, which leaves the lists without items. Each method returns its panel, which the scene
 * builder then stores on both the editor and the battle controller or just where it is needed.
 */
namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>The editor's panels, generated from the UI kit: drop-downs are framed value lines that open their list below.</summary>
static class EditorPanels
{
    /// <summary>
    /// Shared by the drop-downs, so the fight panel's rows at y 285 and 233, 52 apart, keep a gap
    /// of 8.
    /// </summary>
    const int FieldHeight = 44;

    public static SceneObject HeroSelect(SceneObject parent, Editor_UIEditorCtrller editor)
    {
        var panel = UiKit.Child(parent, "UIHeroSelectPanel");
        UiKit.PopupBoard(panel, 760, 470, 1, BattleTestEditorScene.HeroSelectTitle, 205);
        UiKit.Label(panel, "LeftCaption", "左方英雄", UiTheme.BodySize, 3, -190, 130);
        UiKit.Label(panel, "RightCaption", "右方英雄", UiTheme.BodySize, 3, 190, 130);
        // The selector goes on the object that already carries the PopupList, which is why
        // GetComponent on the selector finds the list.
        editor.leftSelect = DropDown(panel, "LeftHeroSelect", -190, 80, 300).AddComponent<Editor_UICharSelectCtrller>();
        editor.leftSelect.list = editor.leftSelect.GetComponent<PopupList>();
        editor.rightSelect = DropDown(panel, "RightHeroSelect", 190, 80, 300).AddComponent<Editor_UICharSelectCtrller>();
        editor.rightSelect.list = editor.rightSelect.GetComponent<PopupList>();
        UiKit.Label(panel, "IdCaption", "英雄ID（填写后两方都用此英雄）", UiTheme.SmallSize, 3, 0, 20);
        editor.heroIdInput = UiKit.Input(panel, "HeroIdInput", "英雄ID", 0, -25, 380);
        UiKit.Label(panel, "SceneCaption", "战斗场景", UiTheme.SmallSize, 3, -190, -95);
        editor.sceneSelect = DropDown(panel, "SceneSelect", 60, -95, 300).AddComponent<Editor_UISceneSelectCtrller>();
        editor.sceneSelect.list = editor.sceneSelect.GetComponent<PopupList>();
        // The handler keeps the editor and calls it at the click, so the choices are not read
        // while the panel is being built.
        UiKit.Button(panel, "StartBtn", "开始战斗", 0, -175, 220).OnClickEvent = _ => editor.StartFight();
        return panel;
    }

    public static SceneObject Fight(SceneObject parent, Editor_BattleTestCtrller battle)
    {
        var panel = UiKit.Child(parent, "UIFightPanel");
        var fight = panel.AddComponent<Editor_UIFightPanelCtrller>();
        fight.battle = battle;
        // Positions are centres: 116 high around y 259, the strip reaches from 201 to 317 and so
        // frames both control rows.
        UiKit.Sprite(panel, "Strip", "Panel_Inner", 1120, 116, 1, 0, 259, sliced: true);
        fight.typeList = DropDown(panel, "TypeSelect", -460, 285, 180).GetComponent<PopupList>();
        fight.qualityList = DropDown(panel, "QualitySelect", -275, 285, 170).GetComponent<PopupList>();
        fight.skillList = DropDown(panel, "SkillSelect", -20, 285, 320).GetComponent<PopupList>();
        PlayButton(panel, fight, "LeftPlayBtn", "左方释放", 245);
        PlayButton(panel, fight, "RightPlayBtn", "右方释放", 405);
        var hits = panel.AddComponent<Editor_HitResultToggleCtrller>();
        hits.dodge = UiKit.CheckBox(panel, "DodgeToggle", "闪避", -540, 233);
        hits.block = UiKit.CheckBox(panel, "BlockToggle", "格挡", -440, 233);
        hits.crit = UiKit.CheckBox(panel, "CritToggle", "暴击", -340, 233);
        hits.zhuiji = UiKit.CheckBox(panel, "ZhuijiToggle", "追击", -240, 233);
        hits.kezhi = DropDown(panel, "KezhiSelect", -60, 233, 150).GetComponent<PopupList>();
        ResetButton(panel, battle, "Reset", "重置", 150);
        ResetButton(panel, battle, "Back", "返回", 290);
        ResetButton(panel, battle, "Sameline", "同线", 430);
        return panel;
    }

    /// <summary>
    /// The side is not passed as a value: the two play buttons differ only in name, caption and x.
    /// </summary>
    static void PlayButton(SceneObject panel, Editor_UIFightPanelCtrller fight, string name, string caption, float x)
    {
        var button = UiKit.Button(panel, name, caption, x, 285, 140, UiTheme.Small);
        var go = button.AddComponent<Editor_SkillSelectBtnGoCtrller>();
        go.panel = fight;
        button.OnClickEvent = _ => go.OnClick();
    }

    /// <summary>
    /// The three buttons share one component and one handler, and are told apart by object name and
    /// caption, so renaming one needs care.
    /// </summary>
    static void ResetButton(SceneObject panel, Editor_BattleTestCtrller battle, string name, string caption, float x)
    {
        var button = UiKit.Button(panel, name, caption, x, 233, 120, UiTheme.Small);
        var reset = button.AddComponent<Editor_UIResetBtnCtrller>();
        reset.battle = battle;
        button.OnClickEvent = _ => reset.OnClick();
    }

    /// <summary>
    /// Callers fetch the PopupList from the returned object, so it must stay on this root and not
    /// move to a child. The value label sits at 5, one above the frame's 4, to be drawn over it.
    /// </summary>
    static SceneObject DropDown(SceneObject parent, string name, float x, float y, int width)
    {
        var o = UiKit.Child(parent, name, x, y);
        UiKit.Face(o, "bg_normal", width, FieldHeight, 4, sliced: true);
        var value = UiKit.Label(o, "Value", "", UiTheme.SmallSize, 5);
        o.AddComponent<BoxCollider>();
        var list = o.AddComponent<PopupList>();
        list.ValueLabel = value;
        list.FontSize = 18;
        list.Padding = 4;
        return o;
    }
}
