/*
 * Writes the sky dome with a painted picture, material and prefab for each of five lands, and four
 * particle effect prefabs. Write builds the dome mesh once and the lands share it, differing only
 * in the picture that Sky paints. Effect turns a row of settings into a single particle node. Sky
 * paints from back to front, gradient, then sun or stars and moon, then clouds, so that order
 * decides what covers what.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Parts;

namespace Reefbite.ArtGen;

/// <summary>The sky of each land (a dome seen from inside) and the particle effects: bubbles, blood, splash, explosion.</summary>
public static class SkyAndEffects
{
    /// <summary>Top and horizon colours of the five lands' skies: morning, noon, sunset, storm, night.</summary>
    public static readonly (string Top, string Horizon)[] Skies =
    [
        ("#5DB8F0", "#FFE7B8"), ("#2F8FE0", "#BFE8FF"), ("#3A2A6E", "#FF9F5A"), ("#4A5560", "#9AA3AD"), ("#050B26", "#1F3A6E"),
    ];

    public static void Write(Output output)
    {
        var dome = new Geo();
        const int sides = 24;
        // An open cylinder of radius 150 and height 90, its faces turned inward: seen from the middle of the land.
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            Vector3 P(float a, float y) => new(MathF.Cos(a) * 150, y, MathF.Sin(a) * 150);
            var inward = -new Vector3(MathF.Cos((a0 + a1) / 2), 0, MathF.Sin((a0 + a1) / 2));
            // Every panel gets four vertices of its own: neighbours have different normals, and
            // the last panel must end at u = 1 where the first begins at 0. A shared seam would
            // squeeze the whole picture backwards into one panel.
            int i = dome.V(P(a0, -10), inward, new Vector2((float)s / sides, 0));
            dome.V(P(a1, -10), inward, new Vector2((float)(s + 1) / sides, 0));
            dome.V(P(a1, 80), inward, new Vector2((float)(s + 1) / sides, 1));
            dome.V(P(a0, 80), inward, new Vector2((float)s / sides, 1));
            dome.Tri(i, i + 1, i + 2, inward);
            dome.Tri(i, i + 2, i + 3, inward);
        }
        output.Mesh(dome.ToMesh("sky_dome"));
        for (int land = 1; land <= 5; land++)
        {
            // A for loop has one variable for all its rounds, so the lambda captures a copy; if
            // the painting were put off, it would still see its own land.
            int l = land;
            output.Png($"env/sky_land{land}", Picture(1024, 256, c => Sky(c, l)));
            output.Material($"Sky_Land{land}", Material("#FFFFFFFF", $"env/sky_land{land}", unlit: true));
            output.Prefab($"Sky_Land{land}", Node.Part($"Sky_Land{land}", "sky_dome", $"Sky_Land{land}", Vector3.Zero).ToJson());
        }
        Effect(output, "FX_Bubbles", loop: true, rate: 6, burst: 0, life: 4, speed: 1.2f, size: 0.15f, "#E8FBFFC0", "#E8FBFF00", cone: 10, radius: 1.5f, gravity: 0);
        Effect(output, "FX_Blood", loop: false, rate: 0, burst: 60, life: 1.2f, speed: 3, size: 0.3f, "#B3122EFF", "#6B0A1B00", cone: 60, radius: 0.2f, gravity: 0.6f);
        Effect(output, "FX_Splash", loop: false, rate: 0, burst: 80, life: 1f, speed: 6, size: 0.35f, "#E8FBFFFF", "#7FE3E800", cone: 35, radius: 0.6f, gravity: 1.2f);
        Effect(output, "FX_Explosion", loop: false, rate: 0, burst: 120, life: 0.8f, speed: 8, size: 0.6f, "#FFE27AFF", "#E5484D00", cone: 180, radius: 0.3f, gravity: 0);
    }

    /// <summary>
    /// A looping effect lives on its rate, a single one on its burst: six bubbles a second living 4
    /// seconds keep about 24 in view. End colours finish in 00, so particles fade to clear.
    /// </summary>
    private static void Effect(Output output, string name, bool loop, float rate, int burst, float life, float speed, float size,
        string start, string end, float cone, float radius, float gravity)
    {
        var node = new Node(name).With(new()
        {
            ["type"] = "ParticleSystem", ["loop"] = loop, ["playOnAwake"] = true, ["duration"] = loop ? 5 : life,
            ["emissionRate"] = rate, ["burstCount"] = burst, ["startLifetime"] = life, ["startSpeed"] = speed,
            ["startSize"] = size, ["startColor"] = start, ["endColor"] = end, ["fadeColor"] = true,
            ["coneAngle"] = cone, ["shapeRadius"] = radius, ["gravityModifier"] = gravity,
        });
        output.Prefab(name, node.ToJson());
    }

    /// <summary>
    /// The dome's picture: 1024 pixels go round 942 m and 256 climb 90 m, so a round thing is drawn 0.38 as wide as
    /// it is high to look round on the dome. Clouds are drawn twice across the seam, so the sky closes.
    /// </summary>
    private static void Sky(SKCanvas c, int land)
    {
        const float W = 1024, squash = 0.38f;
        var (top, horizon) = Skies[land - 1];
        // The top colour is given twice to hold the upper sky even before it fades to the horizon;
        // the moon's shadow below relies on that.
        using (var sky = Gradient(new SKPoint(0, 0), new SKPoint(0, 256), C(top), C(top), C(horizon)))
            c.DrawRect(0, 0, W, 256, sky);
        // The seed depends on the land alone, so a land's picture repeats from run to run. Clouds
        // draw from the same sequence after the stars, so changing the number of stars moves the
        // night clouds.
        var rng = new Random(land * 17);
        void Round(float x, float y, float r, SKPaint paint) => c.DrawOval(x, y, r * squash, r, paint);
        switch (land)
        {
            case 3:
                using (var sun = Radial(new SKPoint(512, 226), 60, C("#FFF1A8"), C("#FFB23A"), C("#FF8C42", 0)))
                {
                    // Scaling the canvas about the sun's centre squashes its glow along with its
                    // outline, to a half width of 60 * 0.38 = 22.8. Restore must follow, or the
                    // clouds would be squashed too.
                    c.Save(); c.Scale(squash, 1, 512, 226); c.DrawCircle(512, 226, 60, sun); c.Restore();
                }
                break;
            case 5:
                using (var star = Fill(C("#FFFFFF", 210)))
                    for (int i = 0; i < 160; i++) Round(rng.Next((int)W), rng.Next(190), 1.2f + (float)rng.NextDouble() * 1.6f, star);
                using (var moon = Fill(C("#F4F1D0"))) Round(760, 60, 22, moon);
                // A disc in the sky's own colour, set 6 pixels right and up, bites into the moon
                // and leaves a crescent.
                using (var shade = Fill(C(top))) Round(766, 54, 19, shade);
                break;
            case 1:
            case 2:
                float sy = land == 1 ? 170 : 50;
                using (var sun = Radial(new SKPoint(240, sy), 40, C("#FFFFFF"), C("#FFF1A8"), C("#FFF1A8", 0)))
                {
                    c.Save(); c.Scale(squash, 1, 240, sy); c.DrawCircle(240, sy, 40, sun); c.Restore();
                }
                break;
        }
        // Land 4 has no case in the switch above, so it shows no sun, only its 26 darker clouds
        // against 12 elsewhere.
        var cloud = land == 4 ? C("#5E6770", 230) : land == 5 ? C("#1F2F55", 160) : land == 3 ? C("#FFB8A0", 170) : C("#FFFFFF", 200);
        int count = land == 4 ? 26 : 12;
        using var puff = Fill(cloud);
        puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Next((int)W), y = 40 + rng.Next(land == 4 ? 120 : 110), w = 30 + rng.Next(40);
            // A cloud that runs off one edge is completed by its copy one picture width away;
            // copies that fall outside are clipped. Its four puffs overlap, stepping 0.35 of w
            // with a half width of 0.4 of w, and every second one sits 8 pixels higher.
            foreach (float dx in new[] { -W, 0f, W })
                for (int k = 0; k < 4; k++) c.DrawOval(x + dx + k * w * 0.35f, y - (k % 2) * 8, w * 0.4f, w * 0.3f, puff);
        }
    }
}
