using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>One compiled variant of a shader, which remembers its uniforms' values so as to send only what changes.</summary>
sealed class ShaderProgram
{
    readonly uint name;
    readonly Uniform[] uniforms;
    readonly Uniform[] samplers;
    readonly uint[] textures;

    /// <summary>How many programs have been linked on the current context; each variant is kept for as long as it lasts.</summary>
    internal static int Count { get; set; }

    ShaderProgram(uint name)
    {
        var gl = Gpu.Api;
        this.name = name;
        var all = new List<Uniform>();
        for (uint i = 0; i < gl.GetProgram(name, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string uniformName = gl.GetActiveUniform(name, i, out _, out var type);
            int location = gl.GetUniformLocation(name, uniformName);
            if (location >= 0)
                all.Add(new Uniform(uniformName, type, location));
        }
        uniforms = [.. all.Where(uniform => !IsSampler(uniform.Type))];
        samplers = [.. all.Where(uniform => IsSampler(uniform.Type))];
        textures = new uint[samplers.Length];
        GpuState.UseProgram(name);
        for (int unit = 0; unit < samplers.Length; unit++)
            gl.Uniform1(samplers[unit].Location, unit);
    }

    /// <summary>Compiles one text as both stages; null, with the compiler's words in the log, when it fails.</summary>
    public static ShaderProgram? Compile(string code, out string log) => Link(CompileStages(code), out log);

    /// <summary>
    /// Compiles one text as both stages, without linking them: a compiled stage holds little, while a linked program holds the
    /// driver's own forms of it, kept until the context ends. Their words, if any, show when they are linked.
    /// </summary>
    public static ShaderStages CompileStages(string code)
    {
        uint vertex = CompileStage(ShaderType.VertexShader, "VERTEX", code, out string vertexLog);
        uint fragment = CompileStage(ShaderType.FragmentShader, "FRAGMENT", code, out string fragmentLog);
        return new ShaderStages(vertex, fragment, vertexLog + fragmentLog);
    }

    /// <summary>Links two compiled stages and lets them go, so that only the program holds what they became; null when it fails.</summary>
    public static ShaderProgram? Link(ShaderStages stages, out string log)
    {
        var gl = Gpu.Api;
        uint program = gl.CreateProgram();
        gl.AttachShader(program, stages.Vertex);
        gl.AttachShader(program, stages.Fragment);
        gl.LinkProgram(program);
        gl.DetachShader(program, stages.Vertex);
        gl.DetachShader(program, stages.Fragment);
        stages.Delete();
        log = stages.Log;
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
        {
            Count++;
            return new ShaderProgram(program);
        }
        log += gl.GetProgramInfoLog(program);
        gl.DeleteProgram(program);
        return null;
    }

    /// <summary>Uploads and resolves the textures of a draw. This may bind other framebuffers, so it comes first.</summary>
    public void PrepareTextures(in ShaderInputs inputs)
    {
        for (int unit = 0; unit < samplers.Length; unit++)
        {
            var texture = inputs.Texture(samplers[unit].Key);
            // The shader's variant was chosen for a target whose samples are newest, so they are read without a resolve.
            // A sampler reads only its own kind: a cube sampler that is given a flat texture reads white, as a flat one given a cube.
            textures[unit] = samplers[unit].Type switch
            {
                UniformType.Sampler2DMultisample when texture is RenderTarget target => target.PrepareSamples(),
                UniformType.SamplerCube => (texture as CubeTexture ?? CubeTexture.White).Prepare(),
                _ when texture is CubeTexture => Texture.White.Prepare(),
                _ => texture.Prepare(),
            };
        }
    }

    /// <param name="engineValues">The matrices and the light, which no material overrides.</param>
    public void Use(in ShaderInputs inputs, ShaderValues engineValues)
    {
        GpuState.UseProgram(name);
        for (int unit = 0; unit < textures.Length; unit++)
        {
            if (samplers[unit].Type == UniformType.Sampler2DMultisample)
                GpuState.BindSampleTexture(unit, textures[unit]);
            else if (samplers[unit].Type == UniformType.SamplerCube)
                GpuState.BindCubeTexture(unit, textures[unit]);
            else
                GpuState.BindTexture(unit, textures[unit]);
        }
        foreach (var uniform in uniforms)
            uniform.Send(engineValues.Has(uniform.Key) ? engineValues : inputs.Holder(uniform.Key));
    }

    static bool IsSampler(UniformType type) => type is UniformType.Sampler2D or UniformType.Sampler2DMultisample or UniformType.SamplerCube;

    static uint CompileStage(ShaderType type, string define, string code, out string log)
    {
        var gl = Gpu.Api;
        uint stage = gl.CreateShader(type);
        // The extension is asked for only where the driver has it, so that a driver without it has nothing to warn of.
        string extensions = type == ShaderType.FragmentShader && Gpu.HasSampleMask ? "#extension GL_ARB_sample_shading : enable\n" : "";
        gl.ShaderSource(stage, $"#version 330 core\n{extensions}#define {define}\n{code}");
        gl.CompileShader(stage);
        log = gl.GetShaderInfoLog(stage);
        return stage;
    }

    sealed record Uniform(ShaderKey Key, UniformType Type, int Location)
    {
        // A new program's uniforms are all zero.
        Vector4 sentVector;
        Matrix4x4 sentMatrix;

        public void Send(ShaderValues values)
        {
            if (Type == UniformType.FloatMat4)
                Send(values.Matrix(Key));
            else
                Send(values.Vector(Key));
        }

        unsafe void Send(Matrix4x4 matrix)
        {
            if (matrix == sentMatrix)
                return;
            sentMatrix = matrix;
            Gpu.Api.UniformMatrix4(Location, 1, false, (float*)&matrix);
        }

        void Send(Vector4 vector)
        {
            if (vector == sentVector)
                return;
            sentVector = vector;
            var gl = Gpu.Api;
            switch (Type)
            {
                case UniformType.Float:
                    gl.Uniform1(Location, vector.X);
                    break;
                case UniformType.FloatVec2:
                    gl.Uniform2(Location, vector.X, vector.Y);
                    break;
                case UniformType.FloatVec3:
                    gl.Uniform3(Location, vector.X, vector.Y, vector.Z);
                    break;
                case UniformType.FloatVec4:
                    gl.Uniform4(Location, vector);
                    break;
                default:
                    gl.Uniform1(Location, (int)vector.X);
                    break;
            }
        }
    }
}

/// <summary>The vertex and fragment stages of one variant, compiled on the current context and not yet linked.</summary>
sealed class ShaderStages(uint vertex, uint fragment, string log)
{
    public uint Vertex => vertex;

    public uint Fragment => fragment;

    /// <summary>The compiler's words on both stages.</summary>
    public string Log => log;

    public void Delete()
    {
        Gpu.Api.DeleteShader(vertex);
        Gpu.Api.DeleteShader(fragment);
    }
}
