/*
 * Holds the GLSL program of the 3D pass and feeds its uniforms. The constructor compiles it and
 * looks up the uniform locations once. SetScene then sends lights, camera position and fog for
 * each camera, before any mesh is drawn, and SetSurface sends what differs from one surface to the
 * next. The vertex stage computes ambient, directional light and fog visibility, and the fragment
 * stage adds local lights and blends in the fog colour.
 */
using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// The one shader of the 3D pass: diffuse lighting from directional, point and spot lights over the scene's
/// ambient light, linear fog by distance from the camera, and unlit surfaces that ignore both. Lighting is
/// worked out in engine world space (the model matrix is the engine's), so lights need no conversion.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Ambient, directional light and fog are worked out per vertex, as mobile games light their low-poly
    // models: the software rasteriser of the test machines shades fragments slowly. Point and spot lights are
    // worked out per fragment, as a torch's pool of light is often smaller than the ground's triangles; with
    // none in view the fragment loop does not run.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 ambient;
        uniform int directionalCount;
        uniform vec3 directionalVector[4];
        uniform vec3 directionalColor[4];
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec2 fogRange;
        uniform int unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragVisible;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main() {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = ambient;
            for (int i = 0; i < directionalCount; i++)
                light += directionalColor[i] * max(dot(normal, -directionalVector[i]), 0.0);
            fragLight = unlit == 1 ? vec3(1.0) : light;
            fragVisible = 1.0;
            if (fogOn == 1 && unlit == 0) {
                float distance = length(position - viewPosition);
                fragVisible = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            }
            vec2 uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            // Engine texture coordinates start at the bottom of the image; the upload starts at its top.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            fragPosition = position;
            fragNormal = normal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Local light fades with the square of the remaining range: at distance 5 with range 10,
    /// falloff is 0.5 and the light counts 0.25. The cone factor compares cosines, rising from 0 at
    /// spotCone.x to 1 at spotCone.y. An unlit surface arrives with fragLight and fragVisible at 1
    /// and skips the loop, so its base colour comes out unchanged.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragVisible;
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform int unlit;
        uniform int localCount;
        uniform vec3 localPosition[8];
        uniform vec3 localColor[8];
        uniform float localRange[8];
        uniform vec3 spotDirection[8];
        uniform vec2 spotCone[8];
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 light = fragLight;
            if (unlit == 0 && localCount > 0) {
                vec3 normal = normalize(fragNormal);
                for (int i = 0; i < localCount; i++) {
                    vec3 toLight = localPosition[i] - fragPosition;
                    float distance = length(toLight);
                    vec3 direction = toLight / max(distance, 0.0001);
                    float falloff = clamp(1.0 - distance / localRange[i], 0.0, 1.0);
                    float cone = smoothstep(spotCone[i].x, spotCone[i].y, dot(-direction, spotDirection[i]));
                    light += localColor[i] * max(dot(normal, direction), 0.0) * falloff * falloff * cone;
                }
            }
            finalColor = vec4(mix(fogColor, base.rgb * light, fragVisible), base.a);
        }
        """;

    /// <summary>
    /// Locations of the uniforms this class sets itself. The names mvp, matModel, matNormal,
    /// colDiffuse and texture0, like the vertex attributes, are raylib's defaults: it binds them on
    /// load and fills them in DrawMesh, so renaming them in the GLSL would break that link.
    /// </summary>
    private readonly int _uvTransform, _unlit, _ambient, _directionalCount, _directionalVector, _directionalColor,
        _localCount, _localPosition, _localColor, _localRange, _spotDirection, _spotCone,
        _viewPosition, _fogOn, _fogColor, _fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _uvTransform = Location("uvTransform");
        _unlit = Location("unlit");
        _ambient = Location("ambient");
        _directionalCount = Location("directionalCount");
        _directionalVector = Location("directionalVector");
        _directionalColor = Location("directionalColor");
        _localCount = Location("localCount");
        _localPosition = Location("localPosition");
        _localColor = Location("localColor");
        _localRange = Location("localRange");
        _spotDirection = Location("spotDirection");
        _spotCone = Location("spotCone");
        _viewPosition = Location("viewPosition");
        _fogOn = Location("fogOn");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>
    /// A name the linked program does not have gives -1, and raylib ignores values sent there, so a
    /// misspelt uniform shows up as wrong lighting and not as an error.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// The values stay in the shader program until the next call, so a second camera has to call
    /// this again before its meshes are drawn.
    /// </summary>
    public void SetScene(SceneLights lights, Vector3 viewPosition, RenderSettings? settings)
    {
        Set(_ambient, lights.Ambient);
        Set(_directionalCount, lights.DirectionalCount);
        // The arrays are sent at full capacity and the count uniforms stop the loops at the slots
        // in use. The GLSL declares the sizes as literals, 4 directional and 8 local, so a change
        // to MaxDirectional or MaxLocal needs the same change there.
        Vectors(_directionalVector, lights.Directions, SceneLights.MaxDirectional);
        Vectors(_directionalColor, lights.DirectionalColors, SceneLights.MaxDirectional);
        Set(_localCount, lights.LocalCount);
        Vectors(_localPosition, lights.Positions, SceneLights.MaxLocal);
        Vectors(_localColor, lights.LocalColors, SceneLights.MaxLocal);
        Raylib.SetShaderValueV(Shader, _localRange, lights.Ranges, ShaderUniformDataType.Float, SceneLights.MaxLocal);
        Vectors(_spotDirection, lights.SpotDirections, SceneLights.MaxLocal);
        Raylib.SetShaderValueV(Shader, _spotCone, lights.Cones, ShaderUniformDataType.Vec2, SceneLights.MaxLocal);
        Set(_viewPosition, viewPosition);
        // Null settings count as fog off.
        bool fog = settings is { fog: true };
        Set(_fogOn, fog ? 1 : 0);
        // Colour and range may keep old values here: with fogOn at 0 the visibility stays 1 and
        // the fog colour gets no weight.
        if (!fog) return;
        Set(_fogColor, new Vector3(settings!.fogColor.r, settings.fogColor.g, settings.fogColor.b));
        // Start and end are distances from the camera. With 10 and 30, a vertex 25 away has
        // visibility (30 - 25) / 20 = 0.25, so it shows a quarter of its own colour and three
        // quarters fog.
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(settings.fogStart, settings.fogEnd), ShaderUniformDataType.Vec2);
    }

    // Most surfaces share these, so they are sent only when they change.
    private Vector4 _lastUvTransform = new(float.NaN);
    /// <summary>
    /// Neither flag value is -1, and NaN compares unequal to everything, so the first SetSurface
    /// sends both uniforms. The remembered values hold only while SetSurface alone writes these two
    /// uniforms.
    /// </summary>
    private int _lastUnlit = -1;

    public void SetSurface(Vector2 offset, Vector2 scale, bool unlit)
    {
        // Packed as the vertex shader reads it, offset in xy and scale in zw: u = 0.5 with scale 2
        // and offset 0.25 samples at 1.25.
        var uvTransform = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (uvTransform != _lastUvTransform)
        {
            Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
            _lastUvTransform = uvTransform;
        }
        int unlitFlag = unlit ? 1 : 0;
        if (unlitFlag == _lastUnlit) return;
        Set(_unlit, unlitFlag);
        _lastUnlit = unlitFlag;
    }

    private void Vectors(int location, Vector3[] values, int count) =>
        Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec3, count);

    private void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
