/*
 * Builds two still scenes from two layout tables, one of 3D models and one of flat textures. Each
 * table is filled once, when the class is first used, and is read both by the action that builds
 * its scene and by the probes that work out where a piece lands on screen. Moving an entry
 * therefore moves picture and probe together. In the kit table the order of entries counts as
 * well, because it decides which piece lies on top.
 */
using static Reefbite.Desktop.Tests.SceneKit;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The two galleries of the generated art, drawn at the 1280x800 design size: the models in rows under a day light
/// (the fifteen sharks, the islands, sea life, people, boats and beach props; the underwater and menu sharks are
/// the same bodies, the grounds and skies too big for a row), and the screen kit laid out on the design page. Their
/// places are public so that the probes of <see cref="GalleryTests"/> look where each piece stands.
/// </summary>
public static class GalleryScenes
{
    public const int Width = 1280, Height = 800;
    /// <summary>
    /// In 0..255 this is about (10, 51, 77), the numbers GalleryTests.NotBackdrop compares with, so
    /// a new colour must be changed there too.
    /// </summary>
    public static readonly Color Backdrop = new(0.04f, 0.2f, 0.3f);

    /// <summary>
    /// The keys are the scene names GalleryTests asks for when it takes its pictures.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>
    {
        ["gallery-models"] = ModelGallery,
        ["gallery-kit"] = Kit,
    };

    /// <summary>The camera of the model gallery: 40 units back from the rows, looking along +z with a 40 degree view.</summary>
    public static readonly Vector3 ModelCamera = new(0, 2f, -40f);
    /// <summary>
    /// GalleryTests.PixelOf sets up its own camera from ModelCamera and this angle to turn a point
    /// of a model into a pixel.
    /// </summary>
    public const float ModelFieldOfView = 40f;

    /// <summary>One model in the gallery: its prefab, where it stands, its turn about y and its size.</summary>
    public readonly record struct Model(string Prefab, Vector3 Position, float Turn, float Scale = 1f, float Tilt = 0f);

    /// <summary>
    /// PixelOf finds an entry with Single, so a probed prefab must stand here exactly once.
    /// </summary>
    public static IReadOnlyList<Model> Models { get; } = BuildModels();

    /// <summary>
    /// Rows and columns come from the remainder and quotient of a zero-based index. For croc7 that
    /// index is 6: column 1 gives x = -15.3 and row 1 gives y = 7.8.
    /// </summary>
    private static List<Model> BuildModels()
    {
        var models = new List<Model>();
        // The fifteen sharks, a family a row, seen from their left side.
        for (int n = 1; n <= 15; n++)
            models.Add(new Model($"croc{n}", new Vector3(-20.5f + (n - 1) % 5 * 5.2f, 12.3f - (n - 1) / 5 * 4.5f, 0), -90f));
        // Two islands a row, 8 apart: land 4 stands at (16.5, 6.2) and land 5 alone at (8.5, 1.6),
        // which leaves the place beside it for the padlock. The tilt of -35 turns their tops
        // towards the camera.
        for (int land = 1; land <= 5; land++)
            models.Add(new Model($"Island{land}", new Vector3(land <= 4 ? 8.5f + (land - 1) % 2 * 8 : 8.5f, 10.8f - (land - 1) / 2 * 4.6f, 0), 20, 0.42f, -35f));
        models.Add(new Model("Padlock", new Vector3(16.5f, 1.8f, 0), 0, 1.6f));
        string[] sea = ["School_YellowTang", "School_BlueChromis", "School_Clown", "School_Sardine", "SeaMine", "Kelp", "CoralCluster", "Rock3", "Rock1"];
        for (int i = 0; i < sea.Length; i++) models.Add(new Model(sea[i], new Vector3(-20.5f + i * 4.8f, -2.2f, 0), -90f, sea[i] == "SeaMine" ? 1.6f : 1f));
        string[] people = ["Man1", "Man2", "Man3", "Woman1", "Woman2", "Woman3", "Gunman"];
        // The camera looks along +z and the models face +z, so a half turn makes the people face
        // it.
        for (int i = 0; i < people.Length; i++) models.Add(new Model(people[i], new Vector3(-21f + i * 1.8f, -7f, 0), 180f, 1.3f));
        models.Add(new Model("Bullet", new Vector3(-8f, -5.8f, 0), -90f, 8f));
        models.Add(new Model("Boat_Speed", new Vector3(-2.5f, -7f, 0), -90f));
        models.Add(new Model("Boat_Fishing", new Vector3(4.5f, -7f, 0), -90f));
        models.Add(new Model("Blockade", new Vector3(13f, -7f, 0), 180f));
        string[] beach = ["Umbrella_Red", "Umbrella_Blue", "Umbrella_Yellow", "Towel_Red", "Towel_Blue", "Ball_Red", "Ball_Blue", "Ball_Yellow", "Crate", "Torch", "Lantern"];
        // Size and tilt go by the start of the name: a new prefab beginning with "Ball" is
        // enlarged, and one beginning with "Towel" is tipped so that its flat side can be seen.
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
            // PixelOf applies the same Euler(Tilt, Turn, 0) to its probe points; a change of
            // angles or their order here must be made there too.
            var instance = GameObject.Instantiate(prefab, model.Position, Rotations.Euler(model.Tilt, model.Turn, 0));
            // Multiplying keeps the prefab's own scale. PixelOf multiplies by Scale alone, so its
            // points fit prefabs whose root scale is one.
            instance.transform.localScale *= model.Scale;
            // The gallery holds still: bodies would fall and clips would move parts off their probes.
            foreach (var body in instance.GetComponentsInChildren<Rigidbody>()) body.isKinematic = true;
        }
    }

    /// <summary>The kit gallery: each texture's place on the design page, (x, y) from the top left, and its drawn size.</summary>
    public static IReadOnlyList<(string Texture, int X, int Y, int W, int H)> KitLayout { get; } = BuildKitLayout();

    /// <summary>
    /// A piece meant to lie on another must come after it, as each bar fill follows its trough. A
    /// texture may appear more than once (the trough does, three times), so the probes go by index
    /// and not by name.
    /// </summary>
    private static List<(string, int, int, int, int)> BuildKitLayout()
    {
        var items = new List<(string, int, int, int, int)>
        {
            ("ui/title_reefbite", 8, 6, 400, 98), ("ui/coin_label", 415, 22, 200, 62), ("ui/coin", 624, 30, 48, 48),
            ("ui/coin_big", 678, 14, 80, 80), ("ui/lock", 764, 18, 72, 72), ("ui/star_full", 842, 26, 56, 56),
            ("ui/star_empty", 902, 26, 56, 56), ("ui/bubble_big", 964, 20, 64, 64), ("ui/bubble", 1034, 32, 40, 40),
            ("ui/price_ribbon", 1080, 28, 192, 52),
            ("ui/joystick_base", 752, 110, 124, 124), ("ui/joystick_knob", 783, 141, 62, 62), ("ui/btn_attack", 884, 114, 116, 116),
            ("ui/hud_counter", 1008, 110, 58, 58), ("ui/hud_timer", 1070, 110, 58, 58), ("ui/hud_score", 1132, 110, 58, 58),
            ("ui/health_croc", 1008, 180, 113, 38), ("ui/selection", 1200, 108, 70, 70),
        };
        string[] icons =
        [
            "play", "settings", "store", "home", "back", "next", "prev", "pause", "resume", "retry", "nextlevel", "close",
            "sound_on", "sound_off", "video", "share", "rate", "moregames", "leaderboard", "achievements", "like", "chat", "camera", "play_pressed",
        ];
        // Twelve icons a row: sound_off, index 13, lands at (69, 172).
        for (int i = 0; i < icons.Length; i++) items.Add(($"ui/btn_{icons[i]}", 8 + i % 12 * 61, 110 + i / 12 * 62, 58, 58));
        var texts = new List<string>
        {
            "play", "buy", "claim", "watch", "yes", "no", "later", "rate", "ok", "resume", "retry", "home", "next", "quit",
            "surface", "underwater", "select",
        }.Select(t => $"ui/btn_text_{t}").Concat(["ui/btn_blank_green", "ui/btn_blank_blue", "ui/btn_blank_red", "ui/btn_blank_orange"]).ToList();
        // Ten a row: the 21 entries fill two rows and start a third, whose bottom edge at 356
        // stays above the boards at 364.
        for (int i = 0; i < texts.Count; i++) items.Add((texts[i], 8 + i % 10 * 126, 240 + i / 10 * 40, 120, 36));
        string[] boards = ["levelcomplete", "levelfailed", "pause", "congrats", "quit", "rate", "revive_time", "revive_health", "result"];
        // The ninth board starts at 1136 and ends at 1270, just inside the 1280 page; a tenth
        // would not fit.
        for (int i = 0; i < boards.Length; i++) items.Add(($"ui/board_{boards[i]}", 8 + i * 141, 364, 134, 97));
        items.AddRange(
        [
            ("ui/help_howtoplay", 8, 468, 210, 140), ("ui/card_frame", 226, 468, 108, 140), ("ui/sharks/shark7", 234, 478, 92, 58),
            ("ui/card_selected", 226, 468, 108, 140), ("ui/daily/board", 342, 468, 225, 140),
        ]);
        for (int day = 1; day <= 7; day++) items.Add(($"ui/daily/day{day}", 576 + (day - 1) * 60, 468, 56, 70));
        // These two tiles take the very boxes of day 1 and day 7, and cover them because they are
        // added later.
        items.Add(("ui/daily/tile_claimed", 576, 468, 56, 70));
        items.Add(("ui/daily/tile_locked", 936, 468, 56, 70));
        for (int land = 1; land <= 5; land++) items.Add(($"ui/islands/land{land}", 576 + (land - 1) * 62, 544, 58, 58));
        items.AddRange(
        [
            ("ui/islands/lock_ribbon", 890, 560, 120, 32), ("ui/menu_bg", 1000, 468, 136, 85), ("ui/loading_bg", 1140, 468, 136, 85),
            ("ui/loading_text", 1020, 560, 190, 32), ("ui/panel", 1000, 600, 130, 90), ("ui/panel_small", 1140, 600, 130, 81),
            ("ui/bar_trough", 8, 616, 300, 30), ("ui/bar_fill_health", 10, 618, 296, 26),
            ("ui/bar_trough", 8, 652, 300, 30), ("ui/bar_fill_hunger", 10, 654, 200, 26),
            ("ui/bar_trough", 8, 688, 300, 30), ("ui/bar_fill_loading", 10, 690, 140, 26),
            ("ui/healthbar_frame", 318, 612, 330, 48), ("ui/healthbar_fill", 351, 625, 220, 21),
            ("ui/task_banner", 318, 664, 350, 47), ("ui/toast", 676, 664, 260, 40), ("ui/shark_bought", 660, 612, 170, 32),
            ("ui/not_enough_coins", 830, 612, 170, 32), ("ui/ribbon", 950, 700, 160, 30),
            ("ui/family_goblin", 8, 724, 210, 40), ("ui/family_octopus", 222, 724, 210, 40), ("ui/family_tortoise", 436, 724, 210, 40),
            ("ui/bar_fill_bite", 660, 724, 120, 14), ("ui/bar_fill_speed", 660, 744, 120, 14), ("ui/star_full", 790, 716, 40, 40),
            ("legacy/btn_play", 840, 716, 96, 41), ("legacy/croc1", 944, 736, 96, 60), ("legacy/level1", 1048, 736, 60, 60),
            ("legacy/level_locked", 1112, 736, 60, 60), ("promo/game1_I", 1176, 736, 60, 60),
        ]);
        return items;
    }

    private static void Kit()
    {
        Camera(new Vector3(0, 0, -10), Backdrop);
        for (int i = 0; i < KitLayout.Count; i++)
        {
            var (name, x, y, w, h) = KitLayout[i];
            var go = new GameObject(name);
            // The index becomes the depth, which gives overlapping pieces the table's order;
            // GalleryTests counts later entries as the covering ones.
            go.transform.position = new Vector3(0, 0, i);
            // With no scale and x and y at zero, pixelInset alone sets the place and size in
            // pixels.
            go.transform.localScale = Vector3.Zero;
            var gui = go.AddComponent<GuiTexture>();
            gui.texture = Assets.Load<Texture>(name) ?? throw new InvalidOperationException($"no texture {name}");
            // The table measures y down from the top, the inset up from the bottom to the piece's
            // lower edge: the title, at y 6 and 98 high, gets 800 - 6 - 98 = 696.
            gui.pixelInset = new Rect(x, Height - y - h, w, h);
        }
    }
}
