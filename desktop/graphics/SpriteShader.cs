/*
 * Builds two shader programs on one vertex stage, then picks between them for each batch and sends
 * only the uniforms that changed. Enable must come first in a frame: it forgets the bound program,
 * so the next Apply binds again. Each Program holds the values last sent to it, because uniforms
 * belong to a program and survive switching to the other one.
 */
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// The sprite shaders. Their output is premultiplied, so additive drawing is just a zero alpha and needs no other blend state.
/// Most batches neither recolour nor grey their pictures; they take a shader that only multiplies, which costs the rasteriser
/// less for every pixel and gives the same result.
/// </summary>
internal sealed unsafe class SpriteShader
{
    /// <summary>
    /// The colour is multiplied by its alpha before frame.z clears that alpha, so additive sprites
    /// still fade. Positions are in pixels: at a width of 800, x = 400 gives 400 * 2 / 800 - 1 = 0,
    /// the centre.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texel;
        layout(location = 2) in vec4 color;
        uniform vec4 frame; // xy: pixels to clip space; z: 0 when additive; w: depth
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = texel;
            tint = vec4(color.rgb * color.a, color.a * frame.z);
            gl_Position = vec4(position * frame.xy - 1.0, frame.w, 1.0);
        }
        """;

    /// <summary>
    /// The dark tint lifts black and leaves white alone. Mixing goes towards texel.aaa, which is
    /// white at this coverage: a black texel with alpha 0.5 and tint 0.2 becomes 0.1, still
    /// premultiplied.
    /// </summary>
    private const string RecolouringSource = """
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

    private const string PlainSource = """
        #version 330
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 tint;
        out vec4 result;
        void main()
        {
            result = texture(picture, uv) * tint;
        }
        """;

    private readonly Program plain = new(PlainSource);
    private readonly Program recolouring = new(RecolouringSource);
    private Program? current;

    /// <summary>Starts a frame: the first batch binds its shader.</summary>
    public void Enable() => current = null;

    public void Apply(in DrawState state, float depth)
    {
        var recolour = new Vector4(state.Dark, state.Look == Look.Grey ? 1 : 0);
        // With all four numbers zero, both mixes would return the texel unchanged, so the plain
        // program draws the same.
        var program = recolour == Vector4.Zero ? plain : recolouring;
        if (program != current)
        {
            current = program;
            Rlgl.EnableShader(program.Shader.Id);
        }

        var frame = new Vector4(new Vector2(2) / Viewport.PixelSize, state.Look == Look.Additive ? 0 : 1, depth);
        program.Set(program.FrameLocation, ref program.Frame, frame);
        // The plain source declares no such uniform, so its location is -1.
        if (program.RecolourLocation >= 0)
        {
            program.Set(program.RecolourLocation, ref program.Recolour, recolour);
        }
    }

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int FrameLocation;
        public readonly int RecolourLocation;
        public Vector4 Frame;
        public Vector4 Recolour;

        public Program(string fragmentSource)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
            FrameLocation = Raylib.GetShaderLocation(Shader, "frame");
            RecolourLocation = Raylib.GetShaderLocation(Shader, "recolour");
        }

        public void Set(int location, ref Vector4 held, Vector4 value)
        {
            // Held values start at zero, as uniforms do after linking, so skipping a first zero is
            // correct. The program must be bound already, since SetUniform writes to the active
            // one.
            if (held != value)
            {
                held = value;
                Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
            }
        }
    }
}
