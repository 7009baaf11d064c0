using static Reefbite.Desktop.Tests.SceneKit;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The two galleries of the generated art, drawn at the 1280x800 design size: every model of content/prefabs
/// in rows under a day light, and the whole screen kit laid out on the design page. Their places are public so
/// that the probes of <see cref="GalleryTests"/> look where each piece stands.
/// </summary>
public static class GalleryScenes
{
    public const int Width = 1280, Height = 800;
    public static readonly Color Backdrop = new(0.04f, 0.2f, 0.3f);

    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>
    {
        ["gallery-models"] = ModelGallery,
        ["gallery-kit"] = Kit,
    };

    /// <summary>The camera of the model gallery: 40 units back from the rows, looking along +z with a 40 degree view.</summary>
    public static readonly Vector3 ModelCamera = new(0, 2f, -40f);
    public const float ModelFieldOfView = 40f;

    /// <summary>One model in the gallery: its prefab, where it stands, its turn about y and its size.</summary>
    public readonly record struct Model(string Prefab, Vector3 Position, float Turn, float Scale = 1f, float Tilt = 0f);

    public static IReadOnlyList<Model> Models { get; } = BuildModels();

    private static List<Model> BuildModels()
    {
        var models = new List<Model>();
        // The fifteen sharks, a family a row, seen from their left side.
        for (int n = 1; n <= 15; n++)
            models.Add(new Model($"croc{n}", new Vector3(-20.5f + (n - 1) % 5 * 5.2f, 12.3f - (n - 1) / 5 * 4.5f, 0), -90f));
        for (int land = 1; land <= 5; land++)
            models.Add(new Model($"Island{land}", new Vector3(land <= 4 ? 8.5f + (land - 1) % 2 * 8 : 8.5f, 10.8f - (land - 1) / 2 * 4.6f, 0), 20, 0.42f, -35f));
        models.Add(new Model("Padlock", new Vector3(16.5f, 1.8f, 0), 0, 1.6f));
        string[] sea = ["School_YellowTang", "School_BlueChromis", "School_Clown", "School_Sardine", "SeaMine", "Kelp", "CoralCluster", "Rock3", "Rock1"];
        for (int i = 0; i < sea.Length; i++) models.Add(new Model(sea[i], new Vector3(-20.5f + i * 4.8f, -2.2f, 0), -90f, sea[i] == "SeaMine" ? 1.6f : 1f));
        string[] people = ["Man1", "Man2", "Man3", "Woman1", "Woman2", "Woman3", "Gunman"];
        for (int i = 0; i < people.Length; i++) models.Add(new Model(people[i], new Vector3(-21f + i * 1.8f, -7f, 0), 180f, 1.3f));
        models.Add(new Model("Bullet", new Vector3(-8f, -5.8f, 0), -90f, 8f));
        models.Add(new Model("Boat_Speed", new Vector3(-2.5f, -7f, 0), -90f));
        models.Add(new Model("Boat_Fishing", new Vector3(4.5f, -7f, 0), -90f));
        models.Add(new Model("Blockade", new Vector3(13f, -7f, 0), 180f));
        string[] beach = ["Umbrella_Red", "Umbrella_Blue", "Umbrella_Yellow", "Towel_Red", "Towel_Blue", "Ball_Red", "Ball_Blue", "Ball_Yellow", "Crate", "Torch", "Lantern"];
        for (int i = 0; i < beach.Length; i++)
            models.Add(new Model(beach[i], new Vector3(-20.5f + i * 3.3f, -11.8f, 0), 160f, beach[i].StartsWith("Ball") ? 1.6f : 1f, beach[i].StartsWith("Towel") ? -50f : 0f));
        models.Add(new Model("Palm", new Vector3(19.5f, -12.3f, 0), 160f));
        models.Add(new Model("Pier", new Vector3(15.5f, -3.2f, -2f), -90f, 0.32f));
        return models;
    }

    private static void ModelGallery()
    {
        var camera = Camera(ModelCamera, Backdrop);
        camera.fieldOfView = ModelFieldOfView;
        Settings(new Color(0.45f, 0.47f, 0.52f));
        Light(LightType.Directional, Vector3.Zero, new Vector3(0.35f, -0.6f, 0.7f), new Color(0.75f, 0.72f, 0.65f));
        foreach (var model in Models)
        {
            var prefab = Assets.Load<Prefab>(model.Prefab) ?? throw new InvalidOperationException($"no prefab {model.Prefab}");
            var instance = GameObject.Instantiate(prefab, model.Position, Rotations.Euler(model.Tilt, model.Turn, 0));
            instance.transform.localScale = new Vector3(model.Scale);
            // The gallery holds still: bodies would fall and clips would move parts off their probes.
            foreach (var body in instance.GetComponentsInChildren<Rigidbody>()) body.isKinematic = true;
        }
    }

    /// <summary>The kit gallery: each texture's place on the design page, (x, y) from the top left, and its drawn size.</summary>
    public static IReadOnlyList<(string Texture, int X, int Y, int W, int H)> KitLayout { get; } = BuildKitLayout();

    private static List<(string, int, int, int, int)> BuildKitLayout()
    {
        var items = new List<(string, int, int, int, int)>
        {
            ("ui/title_reefbite", 10, 6, 450, 110), ("ui/coin_label", 480, 24, 260, 80), ("ui/coin_big", 760, 14, 96, 96),
            ("ui/lock", 870, 14, 96, 96), ("ui/star_full", 980, 28, 72, 72), ("ui/star_empty", 1060, 28, 72, 72),
            ("ui/bubble_big", 1150, 14, 96, 96),
            ("ui/joystick_base", 960, 125, 160, 160), ("ui/joystick_knob", 1000, 165, 80, 80), ("ui/btn_attack", 1135, 145, 130, 130),
        };
        string[] icons =
        [
            "play", "settings", "store", "home", "back", "next", "prev", "pause", "resume", "retry", "nextlevel", "close",
            "sound_on", "sound_off", "video", "share", "rate", "moregames", "leaderboard", "achievements", "like", "chat", "camera", "play_pressed",
        ];
        for (int i = 0; i < icons.Length; i++) items.Add(($"ui/btn_{icons[i]}", 10 + i % 12 * 78, 125 + i / 12 * 82, 76, 76));
        string[] texts =
        [
            "play", "buy", "claim", "watch", "yes", "no", "later", "rate", "ok", "resume", "retry", "home", "next", "quit",
            "surface", "underwater", "select",
        ];
        for (int i = 0; i < texts.Length; i++) items.Add(($"ui/btn_text_{texts[i]}", 10 + i % 8 * 158, 296 + i / 8 * 52, 154, 46));
        string[] blanks = ["green", "blue", "red", "orange"];
        for (int i = 0; i < blanks.Length; i++) items.Add(($"ui/btn_blank_{blanks[i]}", 168 + i * 158, 400, 154, 46));
        items.Add(("ui/toast", 800, 400, 260, 40));
        string[] boards = ["levelcomplete", "levelfailed", "pause", "rate", "revive_time"];
        for (int i = 0; i < boards.Length; i++) items.Add(($"ui/board_{boards[i]}", 10 + i * 252, 452, 240, 173));
        items.AddRange(
        [
            ("ui/bar_trough", 10, 640, 400, 40), ("ui/bar_fill_health", 12, 642, 396, 36),
            ("ui/bar_trough", 10, 690, 400, 40), ("ui/bar_fill_hunger", 12, 692, 280, 36),
            ("ui/bar_trough", 10, 740, 400, 40), ("ui/bar_fill_loading", 12, 742, 200, 36),
            ("ui/healthbar_frame", 430, 636, 440, 64), ("ui/healthbar_fill", 474, 654, 300, 28),
            ("ui/hud_counter", 430, 712, 72, 72), ("ui/hud_timer", 510, 712, 72, 72), ("ui/hud_score", 590, 712, 72, 72),
            ("ui/health_croc", 680, 730, 113, 38),
        ]);
        for (int day = 1; day <= 7; day++) items.Add(($"ui/daily/day{day}", 880 + (day - 1) % 4 * 98, 632 + (day - 1) / 4 * 84, 64, 80));
        items.Add(("ui/daily/tile_claimed", 880, 632, 64, 80));
        items.Add(("ui/daily/tile_locked", 1174, 716, 64, 80));
        return items;
    }

    private static void Kit()
    {
        Camera(new Vector3(0, 0, -10), Backdrop);
        for (int i = 0; i < KitLayout.Count; i++)
        {
            var (name, x, y, w, h) = KitLayout[i];
            var go = new GameObject(name);
            go.transform.position = new Vector3(0, 0, i);
            go.transform.localScale = Vector3.Zero;
            var gui = go.AddComponent<GuiTexture>();
            gui.texture = Assets.Load<Texture>(name) ?? throw new InvalidOperationException($"no texture {name}");
            gui.pixelInset = new Rect(x, Height - y - h, w, h);
        }
    }
}
