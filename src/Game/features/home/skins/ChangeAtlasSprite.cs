namespace Orlin.ProjectMirel.Features.Home.Skins;

/// <summary>
/// The home stage's city scene on "UI_main_scene": applies one of four skins to its sprites when the stage is made.
/// Below VIP level 7 the stage shows skin 0 whatever the device remembers; the choice stays stored for later.
/// </summary>
public sealed class ChangeAtlasSprite : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string ObjectName = "UI_main_scene";
    public const string PictureKey = "picture";
    public const int SkinVipLevel = 7;

    /// <summary>Front, far city (null: hidden), building, train head, train link, the trains' height, whether cars show.</summary>
    public static readonly (string Front, string? City, string Build, string Head, string Link, float TrainY, bool Cars)[] Skins =
    [
        ("main_front", "far_city", "main_build", "train_head", "train_link", 40, true),
        ("main_front(2)", "far_city(2)", "main_build(2)", "train_head2", "train_link2", 20, true),
        ("main_front(3)", null, "main_build(3)", "train_head2", "train_link2", 20, false),
        ("main_front(4)", null, "main_build(4)", "train_head4", "train_link4", 20, false),
    ];

    public Sprite? frontSprite, citySprite, buildSprite;
    public List<SceneObject> trains = [], cars = [];
    public List<Sprite> train_head = [], train_link = [];

    public int Applied { get; private set; } = -1;

    protected override void OnStart()
    {
        if (buildSprite is not null) buildSprite.Transform.LocalPosition = buildSprite.Transform.LocalPosition with { X = 31, Y = -8 };
        Apply(SkinOfStage(Me.VIPLevel, PlayerPrefs.GetInt(PictureKey, 0)));
    }

    /// <summary>The skin the stage shows for a VIP level and a stored choice; any value past 2 is skin 3.</summary>
    public static int SkinOfStage(int vipLevel, int picture) => vipLevel < SkinVipLevel ? 0 : picture is 0 or 1 or 2 ? picture : 3;

    public void ChangeA() => Choose(0);
    public void ChangeB() => Choose(1);
    public void ChangeC() => Choose(2);
    public void ChangeD() => Choose(3);

    void Choose(int skin)
    {
        Apply(skin);
        PlayerPrefs.SetInt(PictureKey, skin);
    }

    public void Apply(int skin)
    {
        var look = Skins[skin];
        Applied = skin;
        SetSprite(frontSprite, look.Front);
        if (look.City is { } city) SetSprite(citySprite, city);
        SetSprite(buildSprite, look.Build);
        foreach (var head in train_head) SetSprite(head, look.Head);
        foreach (var link in train_link) SetSprite(link, look.Link);
        foreach (var train in trains) train.Transform.LocalPosition = train.Transform.LocalPosition with { Y = look.TrainY };
        foreach (var car in cars) car.SetActive(look.Cars);
        citySprite?.Object.SetActive(look.City is not null);
    }

    static void SetSprite(Sprite? sprite, string name)
    {
        if (sprite is not null) sprite.SpriteName = name;
    }

    /// <summary>The city scene: the far city, the main building, a train of a head and two links, two cars and the front layer.</summary>
    public static ChangeAtlasSprite BuildStage(SceneObject parent)
    {
        var atlas = HomeArt.StageAtlas();
        var root = new SceneObject(ObjectName, parent);
        var stage = root.AddComponent<ChangeAtlasSprite>();
        stage.citySprite = UiKit.Sprite(root, "far_city", "far_city", 1280, 260, 1, 0, 120);
        stage.buildSprite = UiKit.Sprite(root, "main_build", "main_build", 520, 420, 2, 31, -8);
        var train = UiKit.At(new SceneObject("train", root), -360, 40);
        stage.trains.Add(train);
        stage.train_head.Add(UiKit.Sprite(train, "head", "train_head", 150, 60, 3, 0, 0));
        for (var i = 1; i <= 2; i++) stage.train_link.Add(UiKit.Sprite(train, "link" + i, "train_link", 140, 56, 3, i * 140, 0));
        for (var i = 0; i < 2; i++)
        {
            var car = UiKit.At(new SceneObject("car" + i, root), -200 + i * 500, -230);
            UiKit.Sprite(car, "body", "car", 90, 40, 5, 0, 0);
            stage.cars.Add(car);
        }
        stage.frontSprite = UiKit.Sprite(root, "main_front", "main_front", 1280, 200, 4, 0, -260);
        // Every piece of the scene is a sprite of the stage's own atlas.
        foreach (var sprite in root.GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.Atlas = atlas;
        return stage;
    }
}
