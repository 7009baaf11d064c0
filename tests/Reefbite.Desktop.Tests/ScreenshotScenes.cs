using static Reefbite.Desktop.Tests.SceneKit;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The scenes the window tests photograph, built in code into the current world. Each is seen by a camera at
/// (0, 0, -10) looking along +z with a 60 degree view, in a 640x400 window.
/// </summary>
public static class ScreenshotScenes
{
    public const int Width = 640, Height = 400;

    public static readonly Color Background = new(0.1f, 0.1f, 0.3f);

    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>
    {
        ["shapes"] = Shapes,
        ["fog"] = Fog,
        ["changes"] = Changes,
        ["screen"] = ScreenLayers,
        ["extras"] = WorldExtras,
        ["overlay"] = Overlay,
        ["primitives"] = Primitives,
        ["clip"] = () => ClipModel(0f),
        ["clip-later"] = () => ClipModel(1f),
        ["lights"] = LightAndTextureScenes.Lights,
        ["wrap"] = LightAndTextureScenes.Wrap,
        ["particle-textures"] = LightAndTextureScenes.ParticleTextures,
    };

    // Left: an unlit red cube half hidden by a see-through white quad; right: a white cube lit green from
    // the camera's side; top: a textured quad; bottom: a quad turned away (culled); top right: a second
    // camera's yellow viewport.
    private static void Shapes()
    {
        Camera(new Vector3(0, 0, -10), Background);
        Camera(new Vector3(0, 1000, 0), new Color(1, 1, 0), depth: 1, viewport: new Rect(0.75f, 0.75f, 0.25f, 0.25f));
        Settings(new Color(0.2f, 0.2f, 0.2f));
        Light(LightType.Directional, Vector3.Zero, Vectors.Forward, new Color(0, 0.6f, 0));
        Shape(TestMeshes.Cube(), new Vector3(-4, 0, 0), Unlit(Color.Red), size: 2);
        Shape(TestMeshes.Quad(), new Vector3(-4, -0.6f, -1.5f), Unlit(new Color(1, 1, 1, 0.5f)));
        Shape(TestMeshes.Cube(), new Vector3(4, 0, 0), Lit(Color.White), size: 2);
        Shape(TestMeshes.Quad(), new Vector3(0, 2.5f, 0), Unlit(Color.White, Quadrants()), size: 3);
        Shape(TestMeshes.Quad(), new Vector3(0, -2.5f, 0), Unlit(new Color(1, 0, 1)), size: 3,
            rotation: Rotations.Euler(0, 180, 0));
    }

    // A near white cube partly fogged, and a big far one wholly in the fog.
    private static void Fog()
    {
        Camera(new Vector3(0, 0, -10), Background);
        var settings = Settings(Color.White);
        settings.fog = true;
        settings.fogColor = new Color(0.1f, 0.5f, 0.6f);
        settings.fogStart = 5;
        settings.fogEnd = 20;
        Shape(TestMeshes.Cube(), new Vector3(-4, 0, 0), Lit(Color.White), size: 2);
        Shape(TestMeshes.Cube(), new Vector3(8, 0, 40), Lit(Color.White), size: 10);
    }

    // A red textured quad on the left, drawn once; then its texture turns green and its mesh's vertices move
    // it to the right, and a quad with a texture made at run time appears in the middle.
    private static void Changes()
    {
        Camera(new Vector3(0, 0, -10), Background);
        var texture = Texture.Solid(4, 4, Color.Red, "changing");
        var quad = Shape(TestMeshes.Quad(), new Vector3(-3, 0, 0), Unlit(Color.White, texture), size: 2);
        quad.gameObject.AddComponent<ChangeAfterFirstFrame>();
    }

    private sealed class ChangeAfterFirstFrame : Behaviour
    {
        private int _frames;

        protected override void OnFrame()
        {
            // The first frame's picture uploads the red quad; the changes come in the second.
            if (++_frames != 2) return;
            var material = GetComponent<MeshRenderer>()!.sharedMaterial!;
            var texture = material.mainTexture!;
            for (int i = 0; i < texture.Pixels.Length; i += 4) (texture.Pixels[i], texture.Pixels[i + 1]) = (0, 255);
            texture.MarkChanged();
            Move(+3f);
            Shape(TestMeshes.Quad(), Vector3.Zero, Unlit(Color.White, Texture.Solid(2, 2, Color.Blue, "made at run time")));
        }

        private void Move(float x)
        {
            var mesh = GetComponent<MeshFilter>()!.mesh!;
            for (int i = 0; i < mesh.vertices.Length; i++) mesh.vertices[i] = mesh.vertices[i] with { X = mesh.vertices[i].X + x };
            mesh.MarkChanged();
        }
    }

    // Screen layers over an empty view. Bottom left: a red GUI texture under a green one of higher z. Top: a
    // white GUI text, centred. Middle: a blue canvas button labelled in black, over a magenta image of a
    // canvas of lower sort order. Right: a yellow canvas image filled to its left half. Bottom right: a white
    // label on a button scaled to nothing, which leaves nothing on the screen.
    private static void ScreenLayers()
    {
        Camera(new Vector3(0, 0, -10), Background);
        GuiTexture(new Color(0.5f, 0, 0, 0.5f), new Rect(20, 20, 100, 60), z: 0);
        GuiTexture(new Color(0, 0.5f, 0, 0.5f), new Rect(80, 40, 100, 60), z: 1);
        var title = new GameObject("Title");
        title.transform.position = new Vector3(0.5f, 0.9f, 0);
        var text = title.AddComponent<GuiText>();
        text.text = "Reefbite";
        text.fontSize = 40;
        text.anchor = TextAnchor.MiddleCenter;
        text.color = Color.White;

        var behind = Canvas(sortingOrder: -1);
        Element<Image>(behind.transform, new Vector2(-60, 20), new Vector2(200, 60)).color = new Color(1, 0, 1);
        var front = Canvas(sortingOrder: 0);
        var button = Element<Image>(front.transform, Vector2.Zero, new Vector2(200, 60));
        button.color = Color.Blue;
        button.gameObject.AddComponent<Button>();
        var label = Element<Text>(button.transform, Vector2.Zero, new Vector2(200, 60));
        label.text = "Play";
        label.fontSize = 30;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.Black;
        var bar = Element<Image>(front.transform, new Vector2(220, 0), new Vector2(120, 40));
        bar.color = new Color(1, 1, 0);
        bar.fillAmount = 0.5f;
        var shrunk = Element<Image>(front.transform, new Vector2(200, -140), new Vector2(160, 50));
        shrunk.transform.localScale = Vector3.Zero;
        var hidden = Element<Text>(shrunk.transform, Vector2.Zero, new Vector2(160, 50));
        hidden.text = "2X REWARD";
        hidden.fontSize = 30;
        hidden.alignment = TextAnchor.MiddleCenter;
        hidden.color = Color.White;
    }

    // Left: a sprite of the quadrant picture, mirrored left to right. Right: a burst of white particles held
    // still at one point. Top: a white text mesh, centred on its object. Bottom: a quad showing only the top
    // right quarter of the quadrant picture, through the material's texture offset and scale.
    private static void WorldExtras()
    {
        Camera(new Vector3(0, 0, -10), Background);
        var sprite = new GameObject("Sprite");
        sprite.transform.position = new Vector3(-4, 0, 0);
        var picture = sprite.AddComponent<SpriteRenderer>();
        picture.sprite = Quadrants();
        picture.pixelsPerUnit = 1;
        picture.flipX = true;

        var burst = new GameObject("Burst");
        burst.transform.position = new Vector3(4, 0, 0);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.emissionRate = 0;
        particles.burstCount = 50;
        particles.startSpeed = 0;
        particles.startSize = 1;
        // It started playing when added, before the burst was set.
        particles.Play();

        var label = new GameObject("Label");
        label.transform.position = new Vector3(0, 2.5f, 0);
        var text = label.AddComponent<TextMesh>();
        text.text = "HELLO";
        text.fontSize = 40;
        text.characterSize = 0.5f;
        text.anchor = TextMeshAnchor.MiddleCenter;

        var window = Unlit(Color.White, Quadrants());
        window.mainTextureScale = new Vector2(0.5f, 0.5f);
        window.mainTextureOffset = new Vector2(0.5f, 0.5f);
        Shape(TestMeshes.Quad(), new Vector3(0, -2.5f, 0), window, size: 2);
    }

    // A dialog with two buttons over a shaded screen, and a toast in front of it.
    private static void Overlay()
    {
        Camera(new Vector3(0, 0, -10), Background);
        var overlays = World.Current.System<OverlayLayer>();
        overlays.Show(OverlayKind.Dialog, "Rate us", "Do you like the game?",
            [new OverlayButton("Yes", null), new OverlayButton("Later", null)]);
        overlays.ShowToast("Saved");
    }

    // The engine's primitives and bodies in a row, each scaled to fit 1.6 units and turned a little so more
    // than one face shows, lit from over the camera's shoulder. Seen from 16 units away.
    public static readonly string[] PrimitiveRow = ["Cube", "Sphere", "Capsule", "Cylinder", "Quad", "Shark", "Fish", "Person", "Boat", "Mine"];
    public const float PrimitiveCameraDistance = 16f;

    public static float PrimitiveX(int index) => -9 + index * 2;

    private static void Primitives()
    {
        Camera(new Vector3(0, 0, -PrimitiveCameraDistance), Background);
        Settings(new Color(0.3f, 0.3f, 0.3f));
        Light(LightType.Directional, Vector3.Zero, new Vector3(0.4f, -0.5f, 1f), new Color(0.7f, 0.7f, 0.7f));
        for (int i = 0; i < PrimitiveRow.Length; i++)
        {
            var mesh = ProceduralMeshes.Create(PrimitiveRow[i])!;
            float size = 1.6f / MathF.Max(mesh.bounds.Size.X, MathF.Max(mesh.bounds.Size.Y, mesh.bounds.Size.Z));
            var turn = Rotations.Euler(10, 20, 0);
            var shape = Shape(mesh, new Vector3(PrimitiveX(i), 0, 0), Lit(Color.White), size, turn);
            // Centre each on its place, whatever its own origin (feet, keel).
            shape.transform.position -= Vector3.Transform(mesh.bounds.Center * size, turn);
        }
    }

    // A model of three parts posed by a clip: a white body in the middle, an arm turning about it with a red
    // claw 3 units out (pointing right at the clip's start, up after a second), and a green bubble on the left
    // rising from 2 units below the middle to 2 above over the same second. The picture is taken 3 frames
    // after the clip's time <paramref name="start"/>.
    private static void ClipModel(float start)
    {
        Camera(new Vector3(0, 0, -10), Background);
        var crab = Shape(TestMeshes.Cube(), Vector3.Zero, Unlit(Color.White)).gameObject;
        var arm = new GameObject("Arm");
        arm.transform.SetParent(crab.transform, false);
        Shape(TestMeshes.Cube(), Vector3.Zero, Unlit(Color.Red)).transform.SetParent(arm.transform, false);
        arm.transform.GetChild(0).localPosition = new Vector3(3, 0, 0);
        Shape(TestMeshes.Cube(), Vector3.Zero, Unlit(Color.Green)).transform.SetParent(crab.transform, false);
        crab.transform.GetChild(1).name = "Bubble";
        var player = crab.AddComponent<Animation>();
        player.clips.Add(new AnimationClip
        {
            name = "Wave", length = 2f, wrapMode = WrapMode.Loop, curves =
            {
                new ClipCurve { path = "Arm", property = "rotation", keys = { new[] { 0f, 0, 0, 0 }, new[] { 1f, 0, 0, 90 }, new[] { 2f, 0, 0, 0 } } },
                new ClipCurve
                {
                    path = "Bubble", property = "position", interpolation = CurveInterpolation.Linear,
                    keys = { new[] { 0f, -3, -2, 0 }, new[] { 1f, -3, 2, 0 }, new[] { 2f, -3, -2, 0 } },
                },
            },
        });
        player.Play("Wave");
        player["Wave"]!.time = start;
    }
}
