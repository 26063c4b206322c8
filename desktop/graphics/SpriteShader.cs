using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// The one shader. Its output is premultiplied, so additive drawing is just a zero alpha and needs no other blend state.
/// </summary>
internal sealed unsafe class SpriteShader
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texel;
        layout(location = 2) in vec4 color;
        uniform vec4 frame; // xy: pixels to clip space; z: 0 when additive
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = texel;
            tint = vec4(color.rgb * color.a, color.a * frame.z);
            gl_Position = vec4(position * frame.xy - 1.0, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform sampler2D picture;
        uniform vec4 recolour; // rgb: dark tint; a: 1 when grey
        in vec2 uv;
        in vec4 tint;
        out vec4 result;
        void main()
        {
            vec4 texel = texture(picture, uv);
            vec3 shade = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114))), recolour.a);
            result = vec4(mix(shade, texel.aaa, recolour.rgb), texel.a) * tint;
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly int frameLocation;
    private readonly int recolourLocation;
    private Vector4 frame;
    private Vector4 recolour;

    public SpriteShader()
    {
        frameLocation = Raylib.GetShaderLocation(shader, "frame");
        recolourLocation = Raylib.GetShaderLocation(shader, "recolour");
    }

    public void Enable() => Rlgl.EnableShader(shader.Id);

    public void Apply(in DrawState state)
    {
        Set(frameLocation, ref frame, new Vector4(new Vector2(2) / Viewport.PixelSize, state.Look == Look.Additive ? 0 : 1, 0));
        Set(recolourLocation, ref recolour, new Vector4(state.Dark, state.Look == Look.Grey ? 1 : 0));
    }

    private static void Set(int location, ref Vector4 current, Vector4 value)
    {
        if (current != value)
        {
            current = value;
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }
}
