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
        ["gallery-models"] = Models,
    };

    /// <summary>The camera of the model gallery: 34 units back from the rows, looking along +z.</summary>
    public static readonly Vector3 ModelCamera = new(0, 6.5f, -34f);

    /// <summary>Rows of models: prefab names left to right, the row's height and each model's turn about y.</summary>
    public static readonly (string[] Names, float Y, float Spacing, float Turn)[] ModelRows =
    [
        (["croc1", "croc2", "croc3", "croc4", "croc5"], 14.5f, 5.6f, -70f),
        (["croc6", "croc7", "croc8", "croc9", "croc10"], 10f, 5.6f, -70f),
        (["croc11", "croc12", "croc13", "croc14", "croc15"], 5.5f, 5.6f, -70f),
    ];

    public static Vector3 ModelPlace(int row, int index)
    {
        var (names, y, spacing, _) = ModelRows[row];
        return new Vector3((index - (names.Length - 1) / 2f) * spacing, y, 0);
    }

    private static void Models()
    {
        var camera = Camera(ModelCamera, Backdrop);
        camera.fieldOfView = 40;
        var settings = Settings(new Color(0.45f, 0.47f, 0.52f));
        Light(LightType.Directional, Vector3.Zero, new Vector3(0.35f, -0.6f, 0.7f), new Color(0.75f, 0.72f, 0.65f));
        for (int row = 0; row < ModelRows.Length; row++)
        for (int i = 0; i < ModelRows[row].Names.Length; i++)
        {
            var prefab = Assets.Load<Prefab>(ModelRows[row].Names[i]) ?? throw new InvalidOperationException(ModelRows[row].Names[i]);
            GameObject.Instantiate(prefab, ModelPlace(row, i), Rotations.Euler(0, ModelRows[row].Turn, 0));
        }
        _ = settings;
    }
}
