/*
 * Turns the particles in ParticleWorld into draws for one camera at a time, in two steps that
 * RaylibRenderer runs in order. DrawCubes goes straight from particle to mesh call, while
 * DrawBillboards first gathers the quads of all systems into one list, so they sort against each
 * other, and then feeds them to raylib's batch. A bound lit shader must be released between the
 * two, since the batch binds its own. The sprite images and the cube are built on the CPU with the
 * object; the two caches given to the constructor hold their GPU copies.
 */
using System.Numerics;
using Brimvale.Engine.Effects;
using Brimvale.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Brimvale.Engine.Rendering.Camera;
using EngineColor = Brimvale.Engine.Color;
using EngineMaterial = Brimvale.Engine.Rendering.Material;
using EngineMesh = Brimvale.Engine.Rendering.Mesh;
using EngineTexture2D = Brimvale.Engine.Rendering.Texture2D;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every particle system a camera sees: cubes as small lit meshes in the opaque
/// pass, everything else as camera-facing quads after the see-through surfaces, far to near, without writing
/// depth so overlapping sparks blend instead of cutting each other out.
/// </summary>
internal sealed class ParticleRenderer
{
    private const int QuadMode = 0x0007; // RL_QUADS

    private readonly GpuTextures _textures;
    private readonly GpuMeshes _meshes;
    /// <summary>
    /// GpuTextures uploads these on first use and drops them when idle, so ask it for the texture
    /// on every draw instead of keeping an id.
    /// </summary>
    private readonly EngineTexture2D _soft = Dot("Particle soft", hardness: 0f);
    private readonly EngineTexture2D _disc = Dot("Particle disc", hardness: 0.85f);
    private readonly EngineTexture2D _star = Glint("Particle star");
    private readonly EngineMesh _cube = MeshBuilder.Box(Vector3.One, null, "Particle cube");
    private readonly EngineMaterial _cubeMaterial = new("Particle cube");

    private readonly record struct Quad(Vector3 Position, float Size, float Rotation, EngineColor Color, ParticleLook Look, float Depth);
    /// <summary>
    /// Reused by every call and only valid within one; DrawBillboards clears it first.
    /// </summary>
    private readonly List<Quad> _quads = new();

    public ParticleRenderer(GpuTextures textures, GpuMeshes meshes)
    {
        _textures = textures;
        _meshes = meshes;
    }

    /// <summary>The lit cubes, drawn with the renderer's own mesh call so they take the scene's light.</summary>
    public void DrawCubes(EngineCamera camera, Action<Raylib_cs.Mesh, EngineMaterial?, Matrix4x4> drawMesh)
    {
        Raylib_cs.Mesh[]? parts = null;
        foreach (var system in ParticleWorld.Systems)
        {
            if (system.Look != ParticleLook.Cube || system.ParticleCount == 0 || !camera.DrawsLayer(system.GameObject.Layer)) continue;
            // Fetched once a visible cube system turns up, then shared by the remaining systems.
            parts ??= _meshes.Get(_cube);
            // Every system draws this same mesh, so without a GPU copy there is nothing left to do
            // for any of them.
            if (parts.Length == 0 || parts[0].VaoId == 0) return;
            foreach (ref readonly var p in system.Particles)
            {
                float size = system.SizeOf(p);
                if (size <= 0f) continue;
                // One material serves all cubes, so drawMesh must read the colour before it
                // returns. Alpha is forced to 1 because cubes belong to the opaque pass.
                _cubeMaterial.Color = system.ColorOf(p).WithAlpha(1f);
                // Row-vector order: scale, then spin about the particle's own centre, then move.
                // Translating earlier would swing the cube around the world origin.
                var model = Matrix4x4.CreateScale(size)
                            * Matrix4x4.CreateFromAxisAngle(p.Axis, p.Rotation * (MathF.PI / 180f))
                            * Matrix4x4.CreateTranslation(p.Position);
                drawMesh(parts[0], _cubeMaterial, model);
            }
        }
    }

    /// <summary>The camera-facing quads; the caller has the camera's view and projection in place.</summary>
    public void DrawBillboards(EngineCamera camera, Matrix4x4 view)
    {
        _quads.Clear();
        foreach (var system in ParticleWorld.Systems)
        {
            if (system.Look == ParticleLook.Cube || system.ParticleCount == 0 || !camera.DrawsLayer(system.GameObject.Layer)) continue;
            foreach (ref readonly var p in system.Particles)
            {
                var color = system.ColorOf(p);
                float size = system.SizeOf(p);
                // An alpha of 0.004 is about one step of an 8-bit channel (0.004 x 255 = 1.02), so
                // what is dropped here would hardly show.
                if (size <= 0f || color.A <= 0.004f) continue;
                float depth = Vector3.Transform(p.Position, view).Z;
                _quads.Add(new Quad(p.Position, size, p.Rotation, color, system.Look, depth));
            }
        }
        if (_quads.Count == 0) return;
        // View-space Z grows away from the camera, so descending order is far to near. The sort is
        // not stable: quads at equal depth may swap.
        _quads.Sort((a, b) => b.Depth.CompareTo(a.Depth));

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // Geometry already waiting in the batch has to go out before depth writes are turned off,
        // or it would lose its own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var q in _quads)
        {
            float a = q.Rotation * (MathF.PI / 180f);
            float half = q.Size * 0.5f;
            // Half-extents turned within the camera's plane: with size 2 and rotation 90, r
            // becomes up and u becomes minus right.
            var r = (right * MathF.Cos(a) + up * MathF.Sin(a)) * half;
            var u = (up * MathF.Cos(a) - right * MathF.Sin(a)) * half;
            var texture = q.Look switch
            {
                ParticleLook.Soft => _textures.Get(_soft),
                ParticleLook.Disc => _textures.Get(_disc),
                ParticleLook.Star => _textures.Get(_star),
                _ => _textures.White,
            };
            var c = RaylibRenderer.ToRaylib(q.Color);
            // Makes room for all four corners first, so a full batch is not flushed in the middle
            // of a quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(QuadMode);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(q.Position - r - u, 0f, 0f);
            Vertex(q.Position + r - u, 1f, 0f);
            Vertex(q.Position + r + u, 1f, 1f);
            Vertex(q.Position - r + u, 0f, 1f);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // Flushed here, while depth writes are off and the camera's matrices are still in place.
        Rlgl.DrawRenderBatchActive();
        // If the loop throws, this is skipped; RaylibRenderer.DrawCamera restores depth writes in
        // its finally block.
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate comes first because Vertex3f records the vertex with whatever coordinate
        // is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A white four-pointed glint with a soft core.</summary>
    private static EngineTexture2D Glint(string name)
    {
        const int size = 64;
        var texture = new EngineTexture2D(size, size, name) { WrapMode = TextureWrapMode.Clamp };
        var bytes = texture.GetRawData();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distance of the texel's centre from the image's centre lines, 0 in the middle and
            // nearly 1 at the edge; taking it absolute mirrors one quadrant into four.
            float dx = MathF.Abs((x + 0.5f) / size * 2f - 1f), dy = MathF.Abs((y + 0.5f) / size * 2f - 1f);
            // Two thin diamonds crossed make the points; a small round core keeps the centre bright.
            float arms = MathF.Max(Math.Clamp(1f - (dx + dy * 7f), 0f, 1f), Math.Clamp(1f - (dy + dx * 7f), 0f, 1f));
            float core = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) * 3.2f, 0f, 1f);
            // The gains above 1 widen the solid part before clamping: at dx 0.5, dy 0 the arm is
            // 0.5 and the core 0, giving alpha 0.8, stored as 204.
            float alpha = Math.Clamp(MathF.Max(arms * 1.6f, core * 1.4f), 0f, 1f);
            int i = (y * size + x) * 4;
            bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
            bytes[i + 3] = (byte)MathF.Round(alpha * 255f);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A white round dot; <paramref name="hardness"/> 0 fades from the centre, near 1 keeps a crisp rim.</summary>
    private static EngineTexture2D Dot(string name, float hardness)
    {
        const int size = 32;
        var texture = new EngineTexture2D(size, size, name) { WrapMode = TextureWrapMode.Clamp };
        var bytes = texture.GetRawData();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // At d = 0.5 the soft dot gives 0.5^1.6, about 0.33. With hardness 0.85 alpha stays 1
            // up to d = 0.85 and is 0.5 at d = 0.925. Hardness must stay below 1, as 1 - hardness
            // is the divisor. The inner clamp keeps the corners, where d exceeds 1, from raising a
            // negative number to a fraction, which gives NaN.
            float alpha = hardness <= 0f
                ? MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.6f)
                : Math.Clamp((1f - d) / (1f - hardness), 0f, 1f);
            int i = (y * size + x) * 4;
            // White even where alpha is 0, so blending between texels changes only the alpha and
            // the particle's colour sets the hue.
            bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
            bytes[i + 3] = (byte)MathF.Round(alpha * 255f);
        }
        texture.Apply();
        return texture;
    }
}
