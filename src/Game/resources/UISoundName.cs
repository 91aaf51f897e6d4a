/*
 * Numbers the UI sounds so that code can pass a value instead of a string; renaming a member
 * changes the audio name it stands for.
 */
namespace Orlin.ProjectMirel.Resources;

/// <summary>The UI sounds; a value's name is its clip's audio name.</summary>
public enum UISoundName
{
    ui_click_feedback = 0,
    ui_add_queue = 1,
    ui_battlestart_voice = 2,
    ui_boss_appear = 3,
    ui_card_foster = 4,
    ui_card_lvlup = 5,
    ui_card_upgrade = 6,
    ui_chapter_confirm = 7,
    ui_exp_up = 8,
    ui_gacha = 9,
    ui_gacha_rate = 10,
    ui_hongbao = 11,
    ui_inspire = 12,
    ui_lianhua = 13,
    ui_lvlup_baoji = 14,
    ui_new_chapter_open = 15,
    ui_open_box_chest = 16,
    ui_playmode_fadein = 17,
    ui_popup_window = 18,
    ui_remove_queue = 19,
    ui_skill_compose_success = 20,
    ui_speed_up = 21,
    ui_stage_clear = 22,
    ui_stage_open = 23,
    ui_star = 24,
    /// <summary>
    /// Not zero: an unset field means ui_click_feedback, so silence must be assigned explicitly.
    /// </summary>
    None = 25,
}
