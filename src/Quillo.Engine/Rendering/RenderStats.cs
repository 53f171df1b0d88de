namespace Quillo.Engine.Rendering;

/// <summary>What one frame submitted to a renderer.</summary>
public struct RenderStats
{
    public int Cameras;
    /// <summary>Mesh draws handed to the device (an instanced run counts once).</summary>
    public int MeshDraws;
    /// <summary>Of those, draws of many copies at once.</summary>
    public int InstancedDraws;
    /// <summary>Copies drawn, over all mesh draws.</summary>
    public int Instances;
    public int Triangles;
    public int Lines;
    public int Billboards;
    public int BlobShadows;
    public int Tints;
    /// <summary>Sub-meshes drawn into the cameras' glow pictures.</summary>
    public int GlowDraws;
    /// <summary>Cameras whose picture a glow was laid over.</summary>
    public int Glows;
    /// <summary>Of the cameras with something glowing, those whose glow was made (its silhouettes drawn and blurred).</summary>
    public int GlowsMade;
    public int ScreenTextures;
    /// <summary>Mesh draws lit by a lightmap.</summary>
    public int LightmappedDraws;
    /// <summary>Mesh draws whose ambient light came from the light probes.</summary>
    public int ProbeLitDraws;
    /// <summary>Copies of the picture drawn so far taken for surfaces that bend what is behind them.</summary>
    public int PictureGrabs;
    /// <summary>Times the device was told to start on the triangles handed to it so far, in the middle of a picture.</summary>
    public int HandOvers;
    /// <summary>The part of the picture the last of those copied, in target pixels from the bottom-left corner.</summary>
    public ScreenRect PictureGrabArea;
    /// <summary>Time spent handing the cameras' pictures to the device, milliseconds on the calling thread.</summary>
    public double CameraMilliseconds;
    /// <summary>Time spent waiting for the 3D picture drawn off the window before it could be shown, milliseconds.</summary>
    public double PictureWaitMilliseconds;

    /// <summary>
    /// Time spent showing the finished frame, milliseconds on the calling thread: the device finishing what it was
    /// handed, the picture put on the screen and the window's events read.
    /// </summary>
    public double PresentMilliseconds;

    /// <summary>Of <see cref="CameraMilliseconds"/>: the opaque surfaces (sorted, handed over), the see-through ones
    /// with the shadows, lines and billboards, and the glows (their silhouettes and blur, then laying them over the
    /// picture), over all cameras.</summary>
    public double OpaqueMilliseconds, SeeThroughMilliseconds, GlowMilliseconds, GlowComposeMilliseconds;
    /// <summary>Meshes sent to the device in this frame (drawn for the first time, or changed).</summary>
    public int MeshUploads;
    /// <summary>Textures and render targets sent to or made on the device in this frame.</summary>
    public int TextureUploads;
    /// <summary>
    /// Draws in a combination of shader, blending, culling and target this renderer had not drawn in before: a
    /// software renderer builds its pixel code for each such combination when it first meets it.
    /// </summary>
    public int NewDrawStates;

    /// <summary>Textures and render targets held on the device at the frame's end, and the bytes they take there.</summary>
    public int TexturesHeld;
    public long TextureBytesHeld;
    /// <summary>Textures and render targets freed in this frame (those only a closed scene used).</summary>
    public int TexturesReleased;
    /// <summary>Meshes with device copies at the frame's end, and the bytes those take there.</summary>
    public int MeshesHeld;
    public long MeshBytesHeld;
    /// <summary>Meshes whose device copies were freed in this frame (those only a closed scene drew).</summary>
    public int MeshesReleased;

    /// <summary>The frame was the one before shown again from the renderer's picture of it: nothing was drawn.</summary>
    public bool Repeated;

    public void Clear() => this = default;
}
