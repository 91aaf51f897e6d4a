/*
 * Builds the slot machine's page and connects it to UIOpActivityYingCaiShen. The core is a clipped
 * window holding six vertical strips of the digits 0 to 9; UIOpActivityNumCtrller receives the
 * strips' transforms, and a digit shows when its strip is moved to bring it into the window.
 * Around the window stand the header, the ratio and chance labels, the spin button with its cost,
 * and the news line. Two pulse animations, one for the start and one for the stop, act on the same
 * window.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Slots;
using Orlin.ProjectMirel.Features.Activities.Widgets;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int SlotMachineId = 9;
    /// <summary>
    /// Strips must stay at six as long as the controller has six number fields, since each is
    /// assigned by index after the loop.
    /// </summary>
    const int DigitWidth = 84, Strips = 6;

    /// <summary>The slot machine: the header, the six digit strips behind their window, the ratio and chances, the spin button and the winners' news.</summary>
    static SceneObject BuildSlotMachine()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var slots = root.AddComponent<UIOpActivityYingCaiShen>();
        slots.lbCrystal = Balance(root, "Crystal", "icon_crystal_s", -440, HeaderY);
        slots.btnAddCrystal = Listener(UiKit.Button(root, "btnAddCrystal", "充值", -300, HeaderY, 90, UiTheme.Small));
        var counter = UiKit.Child(root, "downCounter", 150, HeaderY).AddComponent<UIOpActivityTimerDowncounter>();
        counter.lbTimeleft = UiKit.Caption(counter.Object, "", UiTheme.CaptionSize, 6, color: UiTheme.Gold);
        slots.downCounter = counter;
        slots.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary));

        var machine = UiKit.Child(root, "Machine", -150, 0);
        UiKit.Sprite(machine, "Back", "Panel_Paper", Strips * DigitWidth + 80, 200, 2, sliced: true);
        UiKit.Label(machine, "RatioCaption", "最高倍率", UiTheme.BodySize, 4, -40, 130, Pivot.Right, UiTheme.Hint);
        slots.lbMaxRatio = UiKit.Label(machine, "lbMaxRatio", "", UiTheme.TitleSize, 4, -30, 130, Pivot.Left, UiTheme.Gold);
        UiKit.Label(machine, "RatioTimes", "倍", UiTheme.BodySize, 4, 28, 130, Pivot.Left, UiTheme.Hint);
        var window = UiKit.Child(machine, "Window");
        var clip = window.AddComponent<Panel>();
        clip.Depth = Depth + 2;
        clip.Clipping = Clipping.Clip;
        // 504 wide for six cells of 84, and 100 high. The height equals the step between digits,
        // so one digit per strip shows at rest.
        clip.BaseClipRegion = new Vector4(0, 0, Strips * DigitWidth, 100);
        var numbers = window.AddComponent<UIOpActivityNumCtrller>();
        var strips = new Transform[Strips];
        // k counts decimal places from the units. With a cell width of 84, k = 0 gives x = 2.5 ×
        // 84 = 210 and k = 5 gives -210.
        for (var k = 0; k < Strips; k++)
        {
            // Hundred-thousands on the left, units on the right; digit d sits d × 100 below the strip's origin.
            var x = (Strips - 1) / 2f * DigitWidth - k * DigitWidth;
            UiKit.Sprite(window, "Cell" + k, "Panel_Inner", DigitWidth - 8, 96, 3, x, 0, sliced: true);
            // The name gains a zero per place, number0 for the units up to number000000, matching
            // the controller's fields.
            var strip = UiKit.Child(window, "number" + new string('0', k + 1), x, 0);
            // Digits run downwards, so raising the strip by 300 brings the 3 into the window. The
            // spacing uses the controller's own DigitHeight, which keeps drawing and movement in
            // step.
            for (var d = 0; d < 10; d++) UiKit.Label(strip, "Digit" + d, Utility.F("{0}", d), 64, 5, 0, -d * UIOpActivityNumCtrller.DigitHeight, color: UiTheme.Gold);
            strips[k] = strip.Transform;
        }
        (numbers.number0, numbers.number00, numbers.number000, numbers.number0000, numbers.number00000, numbers.number000000) =
            (strips[0], strips[1], strips[2], strips[3], strips[4], strips[5]);
        slots.numCtrller = numbers;
        slots.lbChance = UiKit.Label(machine, "lbChance", "", UiTheme.BodySize, 4, 0, -130, color: UiTheme.Text);
        // The pulse targets the window, so the cells, digits and clip swell together while the
        // machine's back stays still.
        var start = UiKit.Child(root, "anim_start");
        UiKit.Pulse(start, window, 1.08f, 0.3f);
        slots.anim_start = start.AddComponent<OrlinAnimatorTotalCommander>();
        var stop = UiKit.Child(root, "anim_stop");
        UiKit.Pulse(stop, window, 1.12f, 0.35f);
        slots.anim_stop = stop.AddComponent<OrlinAnimatorTotalCommander>();

        // Both fields get this same button, and it is handed over without a Listener around it,
        // unlike the other buttons here.
        var spin = UiKit.Button(root, "btnSlotMachine", "摇一摇", 350, 10, 200, UiTheme.Main);
        (slots.btnSlotMachine, slots.buttonSlotMachine) = (spin, spin);
        var consume = UiKit.Child(root, "Consume", 350, -44);
        UiKit.Sprite(consume, "Icon", "icon_crystal_s", 30, 30, 6, -20, 0);
        slots.lbConsume = UiKit.Label(consume, "lbConsume", "0", UiTheme.SmallSize, 6, 0, 0, Pivot.Left, UiTheme.Gold);

        slots.notification = News(root, "notification", 0, -240, 1000);
        return root;
    }
}
