using System.Numerics;
using System.Runtime.InteropServices;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Brimvale.Engine.Rendering.Camera;
using EngineMaterial = Brimvale.Engine.Rendering.Material;
using EngineTexture = Brimvale.Engine.Rendering.Texture;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// The 3D pass: every enabled camera in depth order (cameras drawing into a render texture first, so the
/// window's cameras and the UI can show their pictures the same frame), each drawing the renderers of its
/// layers, opaque surfaces first from near to far (what lies behind them then fails the depth test before it
/// is shaded), then blended ones from far to near.
/// <para>
/// A software rasteriser starts filling pixels only when the commands so far are flushed to it; until then it
/// waits while this thread issues the draws. So a pass of many draws (the lot's) is flushed every
/// <see cref="FlushEveryTriangles"/> triangles of its opaque surfaces and once more at its end, and the
/// rasteriser's threads fill one piece while the next is issued. A pass of a few heavy draws (a close-up car)
/// is not: each flush costs the rasteriser a fresh start on every tile, which there buys no overlap.
/// </para>
/// <para>
/// Matrices: the engine's are System.Numerics row-vector matrices; raylib reads a matrix's fields in the
/// other order, so every matrix is transposed on the way in. The engine's camera already maps straight to
/// the clip space the window draws in (see <see cref="EngineCamera"/>), so raylib's own camera maths is not used.
/// </para>
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private const uint GlDepthBufferBit = 0x00000100;

    private readonly GpuMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly OutlineShader _outlineShader = new();
    private Raylib_cs.Material _outlineMaterial;
    private readonly HashSet<MeshRenderer> _outlined = new();
    private readonly ParticleRenderer _particles;
    private readonly Action<Raylib_cs.Mesh, EngineMaterial?, Matrix4x4> _drawMesh;
    private Raylib_cs.Material _material;
    private Matrix4x4 _viewProjection;
    private uint _boundTexture;
    private bool _depthClearUnavailable;
    private string? _lastFailure;

    public RaylibRenderer(GpuTextures textures)
    {
        Textures = textures;
        _particles = new ParticleRenderer(textures, _meshes);
        _drawMesh = (mesh, material, model) => DrawMesh(mesh, material, model);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.IsValid) _material.Shader = _shader.Shader;
        else Log.Error("The lighting shader did not compile; 3D is drawn with raylib's plain shader.");
        _outlineMaterial = Raylib.LoadMaterialDefault();
        if (_outlineShader.IsValid) _outlineMaterial.Shader = _outlineShader.Shader;
        else Log.Error("The outline shader did not compile; outlines are not drawn.");
    }

    public GpuTextures Textures { get; }

    /// <summary>Whole mesh uploads so far.</summary>
    public int MeshUploads => _meshes.Uploads;

    /// <summary>Meshes drawn by the last frame's 3D pass, every camera together.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Triangles those draws sent.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>One sub-mesh to draw: <paramref name="Order"/> keeps draws at the same depth in the order they were queued.</summary>
    private readonly record struct Draw(Raylib_cs.Mesh Mesh, EngineMaterial? Material, Matrix4x4 Model, float Depth, int Order,
        int Cull = CullNothing, EngineTexture? MainTexture = null);

    private static readonly Comparison<Draw> NearFirst = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<Draw> FarFirst = (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    /// <summary>Opaque triangles issued between two flushes of a pass that is flushed in pieces.</summary>
    private const int FlushEveryTriangles = 12000;

    /// <summary>Opaque draws from which a camera's pass is flushed in pieces (a full lot queues some 240).</summary>
    private const int FlushFromDraws = 100;

    private int _trianglesSinceFlush;
    /// <summary>Whether the pass being drawn is flushed in pieces, and whether any pass of this frame was.</summary>
    private bool _flushInPieces, _anyInPieces;

    /// <summary>
    /// Which of GL's faces our outward faces are: the engine's fronts run clockwise as the camera sees them,
    /// and its view and projection keep screen x right and y up, so on screen they are GL's back faces (GL's
    /// fronts run anticlockwise). Culling GL's fronts therefore drops the faces turned away from the camera.
    /// </summary>
    private const int CullAwayFaces = 0; // RL_CULL_FACE_FRONT
    private const int CullAwayFacesMirrored = 1; // RL_CULL_FACE_BACK: a mirroring transform turns the winding over
    private const int CullNothing = -1;
    private int _cullFace = CullNothing;
    private readonly List<Draw> _blended = new();
    private readonly List<Draw> _opaque = new();

    public void DrawWorld()
    {
        DrawCount = 0;
        TriangleCount = 0;
        _anyInPieces = false;
        var cameras = RenderWorld.CamerasByDepth();
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        foreach (var camera in cameras)
            if (camera.TargetTexture != null) DrawCameraGuarded(camera);
        foreach (var camera in cameras)
            if (camera.TargetTexture == null) DrawCameraGuarded(camera);
        // The UI is issued next: the rasteriser fills the rest of the 3D picture meanwhile.
        if (!_anyInPieces) return;
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    /// <summary>A camera that fails to draw is skipped for the frame, not the end of the game; each new failure is logged once.</summary>
    private void DrawCameraGuarded(EngineCamera camera)
    {
        try { DrawCamera(camera); }
        catch (Exception e)
        {
            var text = $"Drawing camera '{camera.GameObject.Name}' failed: {e}";
            if (text != _lastFailure) Log.Error(text);
            _lastFailure = text;
        }
    }

    public void EndFrame() => _meshes.EndFrame();

    private void DrawCamera(EngineCamera camera)
    {
        bool toTexture = camera.TargetTexture != null;
        if (toTexture) Raylib.BeginTextureMode(Textures.GetTarget(camera.TargetTexture!));
        // Modes are ended even when drawing fails half way, or the matrix stack would grow by one each frame.
        try
        {
            Clear(camera);
            // raylib's 3D mode gives the matrix stack push/pop and depth test; its projection is then replaced with ours.
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            try { DrawScene(camera); }
            finally
            {
                Rlgl.EnableDepthMask();
                Rlgl.EnableBackfaceCulling();
                Raylib.EndMode3D();
            }
        }
        finally
        {
            if (toTexture) Raylib.EndTextureMode();
        }
    }

    private void DrawScene(EngineCamera camera)
    {
        var view = camera.WorldToCameraMatrix;
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Stand-in models come from many hands; drawing both sides keeps a flipped triangle visible. Only meshes
        // marked closed have their back faces skipped (see SetCulling).
        Rlgl.DisableBackfaceCulling();
        _cullFace = CullNothing;
        SetLight();
        _viewProjection = view * camera.ProjectionMatrix;
        if (_shader.IsValid)
        {
            _shader.BeginDraws();
            _boundTexture = uint.MaxValue;
        }
        try { DrawRenderers(camera, view); }
        finally
        {
            if (_shader.IsValid) _shader.EndDraws();
            SetCulling(CullNothing);
            // raylib's own drawing after the 3D pass expects its default: its anticlockwise fronts kept.
            Rlgl.SetCullFace(CullAwayFacesMirrored);
        }
    }

    private void DrawRenderers(EngineCamera camera, Matrix4x4 view)
    {
        _blended.Clear();
        _opaque.Clear();
        _trianglesSinceFlush = 0;
        var frustum = Frustum.Of(camera);
        CollectOutlined();
        foreach (var renderer in RenderWorld.Renderers)
        {
            if (!camera.DrawsLayer(renderer.GameObject.Layer) || _outlined.Contains(renderer)) continue;
            QueueRenderer(renderer, view, frustum);
        }
        _flushInPieces = _opaque.Count >= FlushFromDraws;
        _anyInPieces |= _flushInPieces;
        DrawOpaque();
        DrawOutlines(camera, view, frustum);
        SetCulling(CullNothing);
        _particles.DrawCubes(camera, _drawMesh);
        if (_blended.Count > 0)
        {
            _blended.Sort(FarFirst);
            // Blended surfaces show their far side through their near one, closed or not.
            SetCulling(CullNothing);
            Rlgl.DisableDepthMask();
            foreach (var d in _blended) DrawMesh(d.Mesh, d.Material, d.Model);
            Rlgl.EnableDepthMask();
        }
        // The billboards go through raylib's own batch, which binds its own shader.
        if (_shader.IsValid) _shader.EndDraws();
        SetCulling(CullNothing);
        _particles.DrawBillboards(camera, view);
    }

    private void CollectOutlined()
    {
        _outlined.Clear();
        if (!_outlineShader.IsValid) return;
        foreach (var outline in RenderWorld.Outlines)
            foreach (var renderer in outline.Renderers()) _outlined.Add(renderer);
    }

    /// <summary>
    /// Outlined meshes come after the rest of the opaque scene: first their rims, which test depth but write
    /// none (an overlay rim tests none either), then the meshes themselves over the rims' inner part.
    /// </summary>
    private unsafe void DrawOutlines(EngineCamera camera, Matrix4x4 view, Frustum frustum)
    {
        if (_outlined.Count == 0) return;
        var cameraPosition = camera.Transform.Position;
        // The rims go through raylib with their own shader; the lit shader's session pauses meanwhile.
        if (_shader.IsValid) _shader.EndDraws();
        Rlgl.DrawRenderBatchActive();
        SetCulling(CullNothing);
        Rlgl.DisableDepthMask();
        foreach (var outline in RenderWorld.Outlines)
        {
            if (!camera.DrawsLayer(outline.GameObject.Layer)) continue;
            var color = outline.ColorAt(Brimvale.Engine.Time.UnscaledTime);
            if (color.A <= 0.01f) continue;
            _outlineShader.Set(cameraPosition, outline.Width);
            if (outline.Overlay) Rlgl.DisableDepthTest();
            foreach (var renderer in outline.Renderers())
            {
                var mesh = renderer.DrawnMesh;
                if (mesh == null || mesh.VertexCount == 0) continue;
                _outlineMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
                var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix);
                foreach (var part in _meshes.Get(mesh, out _))
                    if (part.VaoId != 0) Raylib.DrawMesh(part, _outlineMaterial, model);
            }
            Rlgl.DrawRenderBatchActive();
            if (outline.Overlay) Rlgl.EnableDepthTest();
        }
        Rlgl.EnableDepthMask();
        if (_shader.IsValid)
        {
            _shader.BeginDraws();
            _boundTexture = uint.MaxValue;
        }
        foreach (var renderer in _outlined)
            if (camera.DrawsLayer(renderer.GameObject.Layer)) QueueRenderer(renderer, view, frustum);
        DrawOpaque();
    }

    /// <summary>The queued opaque sub-meshes, nearest first, flushed to the rasteriser in pieces.</summary>
    private void DrawOpaque()
    {
        _opaque.Sort(NearFirst);
        foreach (var d in _opaque)
        {
            SetCulling(d.Cull);
            DrawMesh(d.Mesh, d.Material, d.Model, d.MainTexture);
            _trianglesSinceFlush += d.Mesh.TriangleCount;
            if (!_flushInPieces || _trianglesSinceFlush < FlushEveryTriangles) continue;
            Flush();
            _trianglesSinceFlush = 0;
        }
        _opaque.Clear();
    }

    /// <summary>Queues a renderer's sub-meshes, opaque and blended apart; one outside the view is skipped.</summary>
    private void QueueRenderer(MeshRenderer renderer, Matrix4x4 view, Frustum frustum)
    {
        var mesh = renderer.DrawnMesh;
        if (mesh == null || mesh.VertexCount == 0) return;
        var model = renderer.Transform.LocalToWorldMatrix;
        var parts = _meshes.Get(mesh, out var localBounds);
        var bounds = localBounds.Transformed(model);
        if (!frustum.Intersects(bounds)) return;
        int opaqueCull = !mesh.IsClosed ? CullNothing : model.GetDeterminant() < 0f ? CullAwayFacesMirrored : CullAwayFaces;
        float depth = Vector3.Transform(bounds.Center, view).Z;
        for (int s = 0; s < parts.Length; s++)
        {
            if (parts[s].VaoId == 0) continue;
            var material = renderer.MaterialForSubMesh(s);
            if (material is { IsTransparent: true })
                _blended.Add(new Draw(parts[s], material, model, depth, _blended.Count));
            else
                _opaque.Add(new Draw(parts[s], material, model, depth, _opaque.Count, opaqueCull, s == 0 ? renderer.MainTextureOverride : null));
        }
    }

    /// <summary>Skips the faces <paramref name="face"/> names (or none) for the draws that follow; GL is told only of changes.</summary>
    private void SetCulling(int face)
    {
        if (face == _cullFace) return;
        if (face == CullNothing) Rlgl.DisableBackfaceCulling();
        else
        {
            if (_cullFace == CullNothing) Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(face);
        }
        _cullFace = face;
    }

    private void Clear(EngineCamera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                ClearDepth();
                break;
        }
    }

    private void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        if (_depthClearUnavailable) return;
        try
        {
            glClear(GlDepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _depthClearUnavailable = true;
            Log.Warning($"Depth-only clear unavailable ({e.Message}); overlay cameras draw over the earlier depth.");
        }
    }

    private void SetLight()
    {
        if (!_shader.IsValid) return;
        var ambient = RenderSettings.AmbientLight;
        var light = Light.Main;
        var direction = light != null ? light.Transform.Forward : -Vector3.UnitY;
        var color = light != null ? new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity : Vector3.Zero;
        _shader.SetLight(Vector3.Normalize(direction), color, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    private unsafe void DrawMesh(Raylib_cs.Mesh mesh, EngineMaterial? material, Matrix4x4 model, EngineTexture? mainTexture = null)
    {
        var tint = material?.Color ?? Brimvale.Engine.Color.White;
        if (_shader.IsValid)
        {
            // Our own short path: the shader stays bound for the whole pass and only the texture and the
            // per-draw values change, which a software renderer charges for by the call.
            int uploadsBefore = Textures.Uploads;
            uint texture = Textures.Get(mainTexture ?? material?.MainTexture).Id;
            // An upload binds and unbinds textures behind our back, so the one we think is bound may not be.
            if (Textures.Uploads != uploadsBefore) _boundTexture = uint.MaxValue;
            if (texture != _boundTexture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture);
                _boundTexture = texture;
            }
            var scale = material?.TextureScale ?? Vector2.One;
            var offset = material?.TextureOffset ?? Vector2.Zero;
            _shader.Draw(mesh, model, model * _viewProjection, new Vector4(tint.R, tint.G, tint.B, tint.A), material?.Unlit ?? false,
                new Vector4(scale, offset.X, offset.Y));
            DrawCount++;
            TriangleCount += mesh.TriangleCount;
            return;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.Get(mainTexture ?? material?.MainTexture);
        if (_shader.IsValid)
            _shader.SetSurface(material?.Unlit ?? false, material?.TextureScale ?? Vector2.One, material?.TextureOffset ?? Vector2.Zero);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
        DrawCount++;
        TriangleCount += mesh.TriangleCount;
    }

    public static Raylib_cs.Color ToRaylib(Brimvale.Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>Hands what has been issued so far to the rasteriser, without waiting for it.</summary>
    private void Flush()
    {
        if (_flushUnavailable) return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _flushUnavailable = true;
            Log.Warning($"GL flush unavailable ({e.Message}); the 3D pass is handed over whole at the end of the frame.");
        }
    }

    private bool _flushUnavailable;

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);

    [DllImport("libGL.so.1")]
    private static extern void glFlush();

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _outlineShader.Dispose();
    }
}
