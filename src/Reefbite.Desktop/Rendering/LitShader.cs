using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// The one shader of the 3D pass: diffuse lighting from directional and point lights over the scene's
/// ambient light, linear fog by distance from the camera, and unlit surfaces that ignore both. Lighting is
/// worked out in engine world space (the model matrix is the engine's), so lights need no conversion.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    // Lighting and fog are worked out per vertex, as mobile games light their low-poly models: the software
    // rasteriser of the test machines shades fragments slowly, and the game's meshes are small.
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
        uniform int lightCount;
        uniform int lightKind[8];
        uniform vec3 lightVector[8];
        uniform vec3 lightColor[8];
        uniform float lightRange[8];
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec2 fogRange;
        uniform int unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragVisible;
        void main() {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++) {
                if (lightKind[i] == 0) {
                    light += lightColor[i] * max(dot(normal, -lightVector[i]), 0.0);
                } else {
                    vec3 toLight = lightVector[i] - position;
                    float distance = length(toLight);
                    float falloff = clamp(1.0 - distance / max(lightRange[i], 0.001), 0.0, 1.0);
                    light += lightColor[i] * max(dot(normal, toLight / max(distance, 0.0001)), 0.0) * falloff * falloff;
                }
            }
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
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragVisible;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(fogColor, base.rgb * fragLight, fragVisible), base.a);
        }
        """;

    private readonly int _uvTransform, _unlit, _ambient, _lightCount, _lightKind, _lightVector, _lightColor,
        _lightRange, _viewPosition, _fogOn, _fogColor, _fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _uvTransform = Location("uvTransform");
        _unlit = Location("unlit");
        _ambient = Location("ambient");
        _lightCount = Location("lightCount");
        _lightKind = Location("lightKind");
        _lightVector = Location("lightVector");
        _lightColor = Location("lightColor");
        _lightRange = Location("lightRange");
        _viewPosition = Location("viewPosition");
        _fogOn = Location("fogOn");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetScene(SceneLights lights, Vector3 viewPosition, RenderSettings? settings)
    {
        Set(_ambient, lights.Ambient);
        Set(_lightCount, lights.Count);
        Raylib.SetShaderValueV(Shader, _lightKind, lights.Kinds, ShaderUniformDataType.Int, MaxLights);
        Raylib.SetShaderValueV(Shader, _lightVector, lights.Vectors, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValueV(Shader, _lightColor, lights.Colors, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValueV(Shader, _lightRange, lights.Ranges, ShaderUniformDataType.Float, MaxLights);
        Set(_viewPosition, viewPosition);
        bool fog = settings is { fog: true };
        Set(_fogOn, fog ? 1 : 0);
        if (!fog) return;
        Set(_fogColor, new Vector3(settings!.fogColor.r, settings.fogColor.g, settings.fogColor.b));
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(settings.fogStart, settings.fogEnd), ShaderUniformDataType.Vec2);
    }

    // Most surfaces share these, so they are sent only when they change.
    private Vector4 _lastUvTransform = new(float.NaN);
    private int _lastUnlit = -1;

    public void SetSurface(Vector2 offset, Vector2 scale, bool unlit)
    {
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

    private void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
