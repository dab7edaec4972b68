/*
 * Draws a camera's view of 3D meshes into part of the letterboxed canvas. Render must be called
 * while the canvas's 2D mode is active: it ends that mode, paints the sky, sets its own viewport
 * and projection, passes each renderer to DrawOne, then restores the full viewport and begins 2D
 * mode again. GPU resources are created on first use, the shared ones by EnsureLoaded and custom
 * meshes and pattern textures as DrawOne meets them, and stay cached until Dispose. One shader and
 * one material serve all the meshes, so DrawOne sets their values again before each draw.
 */
using System.Numerics;
using Engine.ThreeD;
using Raylib_cs;
using RlCamera3D = Raylib_cs.Camera3D;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.ThreeD;

/// <summary>
/// Draws the 3D layer inside the letterboxed canvas with raylib, then hands the canvas back to 2D
/// drawing exactly as it found it.
/// </summary>
internal sealed unsafe class Raylib3DRenderer : IRenderer3D, IDisposable
{
    /// <summary>
    /// Asked again on each Render, so a resized window is picked up.
    /// </summary>
    private readonly Func<Letterbox> letterbox;
    private readonly Dictionary<Shape3D, Mesh> shapes = new();
    /// <summary>
    /// Keyed by Mesh3D.Id and filled once per id: changing a mesh's arrays under the same id does
    /// not change what is drawn.
    /// </summary>
    private readonly Dictionary<int, Mesh> meshes = new();
    private readonly Dictionary<(string, RlColor), Texture2D> textures = new();
    private Shader shader;
    private Material material;
    private Texture2D white;
    private int locTiling, locViewPos, locFogColor, locFogRange;
    private bool loaded;

    public Raylib3DRenderer(Func<Letterbox> letterbox) => this.letterbox = letterbox;

    /// <summary>
    /// Runs from Render rather than the constructor, because loading shaders, textures and meshes
    /// needs an open window.
    /// </summary>
    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        shader = Raylib.LoadShaderFromMemory(Shaders3D.Vertex, Shaders3D.Fragment);
        // DrawMesh sends its matrices to the locations held in Locs, so the shader's own uniform
        // names are tied to those slots here.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        locTiling = Raylib.GetShaderLocation(shader, "tiling");
        locViewPos = Raylib.GetShaderLocation(shader, "viewPos");
        locFogColor = Raylib.GetShaderLocation(shader, "fogColor");
        locFogRange = Raylib.GetShaderLocation(shader, "fogRange");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Bound for renderers without a texture, so the shared material does not keep the previous
        // renderer's one.
        var img = Raylib.GenImageColor(2, 2, RlColor.White);
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        // The shapes are one unit across, so a renderer's Size is its extent in world units:
        // Size.X of 2 scales the 0.5 sphere radius to 1.
        shapes[Shape3D.Box] = Raylib.GenMeshCube(1, 1, 1);
        shapes[Shape3D.Sphere] = Raylib.GenMeshSphere(0.5f, 24, 32);
        shapes[Shape3D.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 32);
        shapes[Shape3D.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
    }

    public void Render(Engine.ThreeD.Camera3D camera, IReadOnlyList<MeshRenderer3D> renderers)
    {
        EnsureLoaded();
        var box = letterbox();
        var pose = camera.Pose;

        Raylib.EndMode2D();
        // raylib queues 2D drawing; what is queued must be drawn before the viewport changes, or
        // it would land in the wrong place.
        Rlgl.DrawRenderBatchActive();
        // Framebuffer pixels per window point: 1600 pixels over 800 points gives 2. Max keeps a
        // zero-sized window from dividing by zero.
        var sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        // The camera's viewport inside the canvas, in window points (y down).
        var vp = camera.Viewport;
        var left = box.OffsetX + (vp.X * box.ViewWidth);
        // Camera viewports count up from the canvas bottom, so the top edge comes from YMax: a
        // viewport reaching YMax 1 starts at OffsetY.
        var top = box.OffsetY + ((1 - vp.YMax) * box.ViewHeight);
        var width = vp.Width * box.ViewWidth;
        var height = vp.Height * box.ViewHeight;
        Raylib.DrawRectangle((int)left, (int)top, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height), ToRl(camera.SkyColor));
        // The sky rectangle is in whole-window coordinates, so it has to be drawn before the
        // viewport shrinks.
        Rlgl.DrawRenderBatchActive();
        // OpenGL viewports are in pixels from the bottom left. With height 800, top 100, view
        // height 600 and sy 2, the lower edge is (800 - 100 - 600) * 2 = 200.
        Rlgl.Viewport((int)(left * sx), (int)((Raylib.GetScreenHeight() - top - height) * sy), (int)(width * sx), (int)(height * sy));

        var cam = new RlCamera3D(pose.Position, camera.Target, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(cam);
        // BeginMode3D sizes the projection for the whole window; the canvas has its own aspect.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // FieldOfView is the vertical angle in degrees: 60 with Near 0.1 gives a half height of
        // about 0.058, and a width to height ratio of 0.5 halves that for the half width.
        var halfHeight = camera.Near * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        var halfWidth = halfHeight * (width / height);
        Rlgl.Frustum(-halfWidth, halfWidth, -halfHeight, halfHeight, camera.Near, camera.Far);
        Rlgl.MatrixMode(MatrixMode.ModelView);

        var viewPos = pose.Position;
        Raylib.SetShaderValue(shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        var sky = camera.SkyColor;
        Raylib.SetShaderValue(shader, locFogColor, new Vector4(sky.R, sky.G, sky.B, 1), ShaderUniformDataType.Vec4);

        for (var i = 0; i < renderers.Count; i++) DrawOne(renderers[i], camera);

        Raylib.EndMode3D();
        // EndMode3D leaves the viewport as set above, so it is widened by hand before 2D drawing
        // resumes with the canvas offset and scale.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
    }

    private void DrawOne(MeshRenderer3D r, Engine.ThreeD.Camera3D camera)
    {
        var pose = r.Pose;
        if (pose == null) return;
        Mesh mesh;
        if (r.Shape == Shape3D.Mesh)
        {
            if (r.Mesh == null) return;
            mesh = Upload(r.Mesh);
        }
        else
        {
            mesh = shapes[r.Shape];
        }
        var size = r.Size;
        // A sphere takes only Size.X, which keeps it round.
        var local = Matrix4x4.CreateScale(r.Shape is Shape3D.Sphere ? new Vector3(size.X) : size);
        // raylib's cylinder stands on its base; centre it like the other shapes.
        if (r.Shape == Shape3D.Cylinder) local = Matrix4x4.CreateTranslation(0, -0.5f, 0) * local;
        // System.Numerics applies the left matrix first. A cylinder with Size.Y 4 moves from 0..1
        // to -0.5..0.5, is scaled to -2..2, and only then placed by its pose.
        var world = local * pose.LocalToWorld;

        // With fog off the range is sent inverted, start 1 and end 0.
        var fog = r.IgnoreFog || !camera.Fog ? new Vector2(1, 0) : new Vector2(camera.FogStart, camera.FogEnd);
        Raylib.SetShaderValue(shader, locFogRange, fog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locTiling, r.Tiling, ShaderUniformDataType.Vec2);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(r.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = r.Texture == null ? white : TextureFor(r.Texture, r.TextureColor);
        // System.Numerics keeps translation in the bottom row and raylib in the last column, hence
        // the transpose.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
    }

    private Texture2D TextureFor(string name, Engine.Color second)
    {
        var key = (name, ToRl(second));
        if (textures.TryGetValue(key, out var t)) return t;
        // Half-size checks make a 2 by 2 board; checks of full height make two vertical bands. Any
        // name not listed gets the grid.
        var img = name switch
        {
            "checker" => Raylib.GenImageChecked(64, 64, 32, 32, RlColor.White, key.Item2),
            "stripes" => Raylib.GenImageChecked(64, 64, 32, 64, RlColor.White, key.Item2),
            _ => Grid(key.Item2),
        };
        t = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        // Trilinear filtering blends between mipmap levels, so they are generated first.
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        textures[key] = t;
        return t;
    }

    private static Image Grid(RlColor line)
    {
        var img = Raylib.GenImageColor(64, 64, RlColor.White);
        // Only the top and left edges are drawn; with the texture repeating, the next tile's edges
        // close each cell.
        Raylib.ImageDrawRectangle(ref img, 0, 0, 64, 4, line);
        Raylib.ImageDrawRectangle(ref img, 0, 0, 4, 64, line);
        return img;
    }

    private Mesh Upload(Mesh3D m)
    {
        if (meshes.TryGetValue(m.Id, out var mesh)) return mesh;
        // Indices are stored as ushort, so a larger mesh would wrap to wrong vertices. Checked
        // before anything is allocated.
        if (m.Positions.Length > ushort.MaxValue) throw new InvalidOperationException("meshes are limited to 65,535 vertices");
        mesh = new Mesh { VertexCount = m.Positions.Length, TriangleCount = m.Triangles.Length / 3 };
        // Allocated by raylib because UnloadMesh later frees these buffers with raylib's own
        // allocator.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(m.Positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(m.Positions.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(m.Positions.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(m.Triangles.Length * sizeof(ushort)));
        // Normals and Uvs must be at least as long as Positions, since the same index reads all
        // three.
        for (var i = 0; i < m.Positions.Length; i++)
        {
            mesh.Vertices[i * 3] = m.Positions[i].X;
            mesh.Vertices[(i * 3) + 1] = m.Positions[i].Y;
            mesh.Vertices[(i * 3) + 2] = m.Positions[i].Z;
            mesh.Normals[i * 3] = m.Normals[i].X;
            mesh.Normals[(i * 3) + 1] = m.Normals[i].Y;
            mesh.Normals[(i * 3) + 2] = m.Normals[i].Z;
            mesh.TexCoords[i * 2] = m.Uvs[i].X;
            mesh.TexCoords[(i * 2) + 1] = m.Uvs[i].Y;
        }
        for (var i = 0; i < m.Triangles.Length; i++) mesh.Indices[i] = (ushort)m.Triangles[i];
        Raylib.UploadMesh(ref mesh, false);
        meshes[m.Id] = mesh;
        return mesh;
    }

    private static RlColor ToRl(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        // Nothing exists on the GPU until the first Render, and a second call ends here too. The
        // window must still be open for the unloading below.
        if (!loaded) return;
        foreach (var m in shapes.Values) Raylib.UnloadMesh(m);
        foreach (var m in meshes.Values) Raylib.UnloadMesh(m);
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(white);
        Raylib.UnloadShader(shader);
        loaded = false;
    }
}
