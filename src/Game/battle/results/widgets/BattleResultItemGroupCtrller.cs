/*
 * Builds the loot icons of a DuplicateSettlement and reveals them. SetLoots replaces the children
 * of itemRoot with hidden icons; ShowItems then lets OnUpdate turn them on by currentIndex, while
 * ShowImmediately turns them on at once and does not fire OnFinish. SetLines has to come first,
 * because SetLoots places the icons by lineNum. While waiting is set the reveal pauses, and
 * NewItemClose resumes it.
 */
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle.Results.Widgets;

/// <summary>The loot list of a result: up to five icons a line, shown one after another 0.15 s apart.</summary>
public sealed class BattleResultItemGroupCtrller : Component
{
    const string Category = "Battle";
    public const string ItemTemplate = "ResultItemIcon";
    public const int LINE_ITEMS = 5;
    public const float SHOW_GAP = 0.15f;
    public const int X_GAP = 102;
    public const int Y_GAP = -97;
    public const int X_OFFSET = 96;
    public const int Y_OFFSET1 = -65;
    public const int Y_OFFSET2 = -55;
    public const int LINE1_HEIGHT = 127;
    public const int LINE2_HEIGHT = 206;
    const float ItemScale = 0.83f;

    public SceneObject? itemRoot;
    public Sprite? bg;
    /// <summary>Fires once after the last icon has shown; cleared before it is called.</summary>
    public Action? OnFinish;
    public SceneObject?[] items = [];
    public int itemNum = 3;
    public int currentIndex;
    public int lineNum = 1;
    public bool showing;
    public bool waiting;
    public float timer;
    public DuplicateSettlement? settlement;

    /// <summary>The local position of icon i of a list with the given number of lines.</summary>
    public static Vector3 ItemPosition(int i, int lines) =>
        new(i % LINE_ITEMS * X_GAP + X_OFFSET, (lines == 1 ? Y_OFFSET1 : Y_OFFSET2) + i / LINE_ITEMS * Y_GAP, 0);

    public void SetLines(int n)
    {
        // Takes the number of items, not of lines: 5 give one line, 6 give two, and higher counts
        // stay at two.
        lineNum = n < LINE_ITEMS + 1 ? 1 : 2;
        if (bg is not null) bg.Height = lineNum == 1 ? LINE1_HEIGHT : LINE2_HEIGHT;
    }

    public void SetLoots(DuplicateSettlement s)
    {
        settlement = s;
        if (itemRoot is null) return;
        BattleGlobalData.DestoryMirelChildren(itemRoot);
        items = [];
        if (!s.win)
        {
            // With no items ShowItems still runs, so OnFinish fires after the first gap.
            itemNum = 0;
            return;
        }
        var loots = s.allLoots ?? [];
        itemNum = loots.Count;
        if (itemNum == 0)
        {
            DebugLog.LogError("No items!", Category);
            return;
        }
        items = new SceneObject?[itemNum];
        for (var i = 0; i < itemNum; i++)
        {
            var item = GlobalManager.Instance?.ResourcesManager?.Instance(ItemTemplate, BattleResultCtrller.ResourceType);
            // The slot stays null; the reveal spends its gap on it and shows nothing.
            if (item is null) continue;
            BattleGlobalData.InitPoolObject(item, itemRoot);
            item.Name = "item" + i;
            item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 0);
            // Icon 6 of a two-line list is the second in the second row: x = 1 * 102 + 96 = 198, y
            // = -55 - 97 = -152.
            item.Transform.LocalPosition = ItemPosition(i, lineNum);
            item.SetActive(false);
            item.GetComponent<BattleResultLootCtrller>()?.SetItem(loots[i]);
            items[i] = item;
            DebugLog.Log("Create item " + i + " of total " + itemNum, Category);
        }
    }

    public void ShowItems(DuplicateSettlement s)
    {
        SetLoots(s);
        currentIndex = 0;
        timer = 0;
        showing = true;
    }

    public void ShowImmediately(DuplicateSettlement s)
    {
        SetLoots(s);
        showing = false;
        foreach (var item in items) item?.SetActive(true);
    }

    /// <summary>Bound to the close of a new-item presentation.</summary>
    public void NewItemClose()
    {
        DebugLog.LogWarning("NewItemClosed!", Category);
        Object.Parent?.SetActive(true);
        waiting = false;
    }

    protected override void OnUpdate()
    {
        if (!showing || waiting) return;
        timer += Time.DeltaTime;
        if (timer <= SHOW_GAP) return;
        timer = 0;
        // Checked a gap after the last icon: three icons appear at about 0.15, 0.30 and 0.45 s,
        // and OnFinish fires at about 0.60 s.
        if (currentIndex >= itemNum)
        {
            showing = false;
            BattleResultAddCounterCtrller.Fire(ref OnFinish);
            return;
        }
        // Without an itemRoot, SetLoots returns early and itemNum can still be 3 while items is
        // empty; this check keeps the index in range and the count still reaches its end.
        if (currentIndex < items.Length) items[currentIndex]?.SetActive(true);
        currentIndex++;
    }
}
