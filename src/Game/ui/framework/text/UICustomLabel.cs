namespace Orlin.ProjectMirel.UI.Framework.Text;

/// <summary>
/// Text laid out in centred rows ("/return" breaks a row) where keywords ("/gold", "/crystal", "/vip05", ...) become
/// icons of the shared atlas. Each row is "Line_i" under "Root", each word "Word_j": a copy of <see cref="sampleLabel"/>
/// or an icon sprite. Setting <see cref="Text"/> adds beside what is built, so callers <see cref="ClearData"/> first.
/// </summary>
public sealed class UICustomLabel : Component
{
    public const string KEY_RETURN = "/return";
    public const string KEY_GOLD = "/gold";
    public const string KEY_CRYSTAL = "/crystal";
    public const string KEY_ALARM = "/alarm";
    public const string KEY_REBORN = "/relive";
    public const string KEY_GEARSTONE_1 = "/gearstone1";
    public const string KEY_GEARSTONE_2 = "/gearstone2";
    public const string KEY_GEARSTONE_3 = "/gearstone3";
    public const string KEY_GEARSTONE_4 = "/gearstone4";
    public const string KEY_GEARSTONE_5 = "/gearstone5";
    public const string KEY_VIP_Prefix = "/vip";
    public const string WORD_LINE_PREFIX = "Line_";
    public const string WORD_WORD_PREFIX = "Word_";
    public const float SpacingX = 0;
    const string Category = "UI";

    /// <summary>"/vip00" .. "/vip15".</summary>
    public static readonly IReadOnlyList<string> KEY_VIP = [.. Enumerable.Range(0, 16).Select(i => KEY_VIP_Prefix + i.ToString("D2", CultureInfo.InvariantCulture))];

    /// <summary>The keywords split out of a row, in splitting order; "/vip14" and "/vip15" stay inside their words.</summary>
    static readonly string[] SplitOrder =
    [
        KEY_GOLD, KEY_CRYSTAL, KEY_ALARM, KEY_REBORN, KEY_GEARSTONE_1, KEY_GEARSTONE_2, KEY_GEARSTONE_3, KEY_GEARSTONE_4, KEY_GEARSTONE_5,
        .. KEY_VIP.Skip(10).Take(4), .. KEY_VIP.Take(10),
    ];

    static readonly Dictionary<string, string> IconSprites = new(StringComparer.Ordinal)
    {
        [KEY_CRYSTAL] = "Crystal",
        [KEY_GOLD] = "Coin",
        [KEY_REBORN] = "Icon_guildpk_relive",
        [KEY_ALARM] = "Icon_Warning",
        [KEY_GEARSTONE_1] = "icon_GearStone_s_1",
        [KEY_GEARSTONE_2] = "icon_GearStone_s_2",
        [KEY_GEARSTONE_3] = "icon_GearStone_s_3",
        [KEY_GEARSTONE_4] = "icon_GearStone_s_4",
        [KEY_GEARSTONE_5] = "icon_GearStone_s_5",
    };

    string text = "";
    Label? _sample;

    /// <summary>Depth of every word widget.</summary>
    public int depth = 10;

    /// <summary>Distance between row centres.</summary>
    public int deltaY = 50;

    /// <summary>The object holding the rows, created on demand.</summary>
    public SceneObject? root;

    /// <summary>The icon atlas; loaded from the built-in resources at the first icon when not given.</summary>
    public Atlas? iconAtlas;

    /// <summary>The label copied for text words: kept hidden, centred, sized to its text.</summary>
    public Label? sampleLabel
    {
        get => _sample;
        set
        {
            _sample = value;
            if (value is null) return;
            value.Object.SetActive(false);
            value.Pivot = Pivot.Center;
            value.Overflow = LabelOverflow.ResizeFreely;
        }
    }

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Build();
        }
    }

    public void ClearData()
    {
        if (root is not null) DestroyImmediate(root);
        root = null;
        text = "";
    }

    /// <summary>The words of a row in splitting order, keywords kept between their neighbours and empty parts kept.</summary>
    public static List<string> SplitWords(string line)
    {
        var words = new List<string> { line };
        foreach (var key in SplitOrder)
        {
            var next = new List<string>(words.Count);
            foreach (var piece in words)
            {
                var parts = piece.Split(key, StringSplitOptions.None);
                for (var p = 0; p < parts.Length; p++)
                {
                    if (p > 0) next.Add(key);
                    next.Add(parts[p]);
                }
            }
            words = next;
        }
        return words;
    }

    /// <summary>The icon of a word: the keyword table, else "VIP" + the number after "/vip"; null for a text word.</summary>
    public static string? IconOf(string word)
    {
        if (IconSprites.TryGetValue(word, out var sprite)) return sprite;
        var at = word.IndexOf(KEY_VIP_Prefix, StringComparison.Ordinal);
        if (at < 0) return null;
        return int.TryParse(word.AsSpan(at + KEY_VIP_Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? "VIP" + n : null;
    }

    void Build()
    {
        var lines = text.Split(KEY_RETURN, StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            DebugLog.Log("NewLine", Category);
            var row = Child(Child(Object, "Root"), WORD_LINE_PREFIX + i);
            root = row.Parent;
            var words = SplitWords(lines[i]);
            var widgets = new List<Widget>(words.Count);
            for (var j = 0; j < words.Count; j++)
            {
                if (MakeWord(row, WORD_WORD_PREFIX + j, words[j]) is { } widget) widgets.Add(widget);
                DebugLog.Log(words[j], Category);
            }
            Arrange(widgets);
            row.Transform.LocalPosition = new Vector3(0, ((lines.Length - 1) / 2f - i) * deltaY, 0);
        }
    }

    Widget? MakeWord(SceneObject row, string name, string word)
    {
        Widget widget;
        if (IconOf(word) is { } icon)
        {
            var obj = new SceneObject(name, row);
            var sprite = obj.AddComponent<Sprite>();
            sprite.Atlas = IconAtlas();
            sprite.SetSprite(icon);
            widget = sprite;
        }
        else
        {
            if (_sample is null)
            {
                DebugLog.LogError("UICustomLabel has no sample label for the word \"" + word + "\"", Category);
                return null;
            }
            var copy = SceneObject.Instantiate(_sample.Object, row);
            copy.Name = name;
            copy.SetActive(true);
            var label = copy.GetComponent<Label>()!;
            label.Text = word;
            widget = label;
        }
        widget.Depth = depth;
        widget.MakePixelPerfect();
        return widget;
    }

    Atlas IconAtlas() => iconAtlas ??= KitAtlas.Complex();

    /// <summary>Words side by side, <see cref="SpacingX"/> apart, the row centred on its object.</summary>
    static void Arrange(List<Widget> words)
    {
        var total = words.Sum(w => (float)w.Width);
        var centre = 0f;
        for (var m = 0; m < words.Count; m++)
        {
            centre = m == 0 ? words[0].Width / 2f : centre + SpacingX + (words[m - 1].Width + words[m].Width) / 2f;
            words[m].Transform.LocalPosition = new Vector3(centre - total / 2, 0, 0);
        }
    }

    /// <summary>The named child, created with an identity local transform when missing.</summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
            if (child.Name == name && !child.IsDestroyed) return child;
        return new SceneObject(name, parent);
    }
}
