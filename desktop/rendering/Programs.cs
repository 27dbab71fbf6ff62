using Silk.NET.OpenGL;

namespace Wendlestrut.Desktop;

/// <summary>The shader programs, each compiled when a surface first needs it.</summary>
sealed class Programs(GL gl, bool softShadows)
{
    public const int PassBinding = 0;

    // A sampler's texture unit is its place here.
    static readonly string[] Samplers = ["mainTexture", "maskTexture", "ditherTexture", "shadowMap"];

    readonly Dictionary<Features, uint> compiled = [];
    uint current;

    public void Use(Features features)
    {
        if (!compiled.TryGetValue(features, out uint program))
            compiled[features] = program = Link(features);
        if (program != current)
            gl.UseProgram(current = program);
    }

    uint Link(Features features)
    {
        string name = features switch
        {
            Features.Sky => "sky",
            Features.ShadowCaster => "shadow",
            _ => "surface",
        };
        string header = Header(features);

        uint program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, header + Source($"{name}.vert"));
        Attach(program, ShaderType.FragmentShader, header + Source($"{name}.frag"));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartFailure(
                $"The graphics driver refused a shader ({features}): {gl.GetProgramInfoLog(program)}"
            );

        gl.UseProgram(current = program);
        gl.UniformBlockBinding(program, gl.GetUniformBlockIndex(program, "Pass"), PassBinding);
        for (int unit = 0; unit < Samplers.Length; unit++)
            gl.Uniform1(gl.GetUniformLocation(program, Samplers[unit]), unit);
        return program;
    }

    string Header(Features features)
    {
        var names = Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString());
        var defines = names
            .Concat(softShadows ? ["SOFT_SHADOWS"] : [])
            .Select(name => $"#define {name.ToUpperInvariant()}\n");
        return $"#version 330 core\n{string.Concat(defines)}{Source("pass.glsl")}";
    }

    void Attach(uint program, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartFailure($"The graphics driver refused a shader: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(Programs).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
