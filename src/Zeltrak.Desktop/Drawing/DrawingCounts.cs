namespace Zeltrak.Desktop.Drawing;

/// <summary>What the drawing has done since the game began, for tests to judge the work that it spares.</summary>
public static class DrawingCounts
{
    /// <summary>Pixels of canvases' kept pictures cleared and drawn again.</summary>
    public static long CanvasPixelsRedrawn { get; internal set; }

    /// <summary>Pixels of the screen over which canvases' kept pictures were laid.</summary>
    public static long CanvasPixelsLaid { get; internal set; }

    /// <summary>Cameras' pictures stretched onto the screen in the pass that laid the canvases' kept pictures on them.</summary>
    public static long PicturesStretchedUnderCanvases { get; internal set; }

    /// <summary>Pictures of cameras left as they were, since nothing that they would draw had changed.</summary>
    public static long PicturesKept { get; internal set; }

    /// <summary>Overlays finished, with their filter, in the pass of the camera under them.</summary>
    public static long OverlaysFinishedWithCamera { get; internal set; }

    /// <summary>Overlays without filters whose things were laid in the finishing pass of the camera under them.</summary>
    public static long OverlaysLaidInCamerasFinish { get; internal set; }

    /// <summary>Worlds drawn from the list made ahead of the frame before being shown.</summary>
    public static long ListsMadeAhead { get; internal set; }

    /// <summary>Finishing passes as large as the picture they read, which took each pixel's texel whole.</summary>
    public static long FinishesInPlace { get; internal set; }

    /// <summary>Finishing passes at the world's size that drew into the very picture they finished, reading each pixel there.</summary>
    public static long FinishesWhereDrawn { get; internal set; }

    /// <summary>Times a region that fills its framebuffer was drawn into through a viewport grown past it.</summary>
    public static long ViewportsGrown { get; internal set; }

    /// <summary>Worlds of cameras drawn through a viewport grown past their picture (see <see cref="ViewMargin"/>).</summary>
    public static long WorldsThroughMargin { get; internal set; }

    /// <summary>Meshes drawn into the sun's shadow maps.</summary>
    public static long ShadowCastersDrawn { get; internal set; }

    /// <summary>Meshes listed in shots as what may throw a shadow into them, drawn into a map or not.</summary>
    public static long ShadowCastersListed { get; internal set; }

    /// <summary>Texels of cameras' kept maps of what stands still copied into the maps that frames draw what moves over.</summary>
    public static long ShadowTexelsCopied { get; internal set; }

    /// <summary>Meshes drawn from a coarser copy of themselves.</summary>
    public static long CoarseCopiesDrawn { get; internal set; }

    /// <summary>
    /// Sets of coarser copies of a mesh made together on a worker thread, for a prop or a figure, or for scenery: one mesh
    /// drawn as both has a set of each.
    /// </summary>
    public static long CopySetsMade { get; internal set; }

    /// <summary>Times that a camera's picture of what stands still was drawn anew.</summary>
    public static long StillPicturesDrawn { get; internal set; }

    /// <summary>Programs compiled for the graphics card, ahead or when first drawn with.</summary>
    public static long ProgramsMade { get; internal set; }

    /// <summary>Times that the light of the still lamps was baked into a still mesh's corners.</summary>
    public static long MeshesBaked { get; internal set; }

    /// <summary>Pieces of large meshes cut into pieces that were drawn.</summary>
    public static long PiecesDrawn { get; internal set; }

    /// <summary>
    /// Triangles of merged scenery's pieces and of still batches in view that were not sent, since they lay out of the view
    /// or faced away from its eye, and of figures that faced away from it or lay wholly beyond a side of the view.
    /// </summary>
    public static long TrianglesLeftOut { get; internal set; }

    /// <summary>
    /// Triangles of rigid meshes in view that faced away from the eye of their pass and were not sent, though their clusters
    /// were (see <see cref="FacingTriangles"/>).
    /// </summary>
    public static long FacingAwayLeftOut { get; internal set; }

    /// <summary>
    /// Triangles that lay wholly beyond a side of the view of their pass and were not sent: of rigid meshes whose clusters the
    /// view's edge crosses (see <see cref="FacingTriangles"/>), and of figures (see <see cref="GpuPose"/>).
    /// </summary>
    public static long OutOfViewLeftOut { get; internal set; }

    /// <summary>Times that the joined mesh of still things in a cube was made, anew or again.</summary>
    public static long StillBatchesMade { get; internal set; }

    /// <summary>Programs let go because the graphics level that drew with them was left.</summary>
    public static long ProgramsLetGo { get; internal set; }

    /// <summary>
    /// Lamps sent to the loops of lit programs at the corners on low graphics, one for each time round each loop (see
    /// <see cref="LampPicker.LoopFor"/>): those not picked for the draw, which are dark, as well.
    /// </summary>
    public static long LampsLooped { get; internal set; }

    /// <summary>Times that lamps were sent to a lit program's loop at the corners on low graphics (see <see cref="LampsLooped"/>).</summary>
    public static long LampLoopsSent { get; internal set; }

    /// <summary>Times that the window's context was told to draw with another program.</summary>
    public static long ProgramsSwitched { get; internal set; }

    /// <summary>Lit views drawn with their sky among their solid things (see <see cref="GameWindow.SkyAmongSolids"/>).</summary>
    public static long SkiesAmongSolids { get; internal set; }

    /// <summary>Times that the window's context was told to make another unit of pictures active.</summary>
    public static long UnitsMadeActive { get; internal set; }

    /// <summary>Meshes and batches whose depth was laid before the lit pass.</summary>
    public static long DepthsLaid { get; internal set; }

    /// <summary>Times that a figure's corners were skinned into the world, for the passes that draw it in that pose.</summary>
    public static long FiguresSkinned { get; internal set; }

    /// <summary>Bytes of meshes' own corners (not skinned or baked ones) sent to the graphics card.</summary>
    public static long CornerBytesSent { get; internal set; }

    /// <summary>Times that the light of a figure's lamps was worked out at its skinned corners, on low graphics.</summary>
    public static long FiguresLit { get; internal set; }

    /// <summary>Times that the world's draws so far on low were handed to the rasteriser's threads before its list ended.</summary>
    public static long PicturesHandedOver { get; internal set; }

    /// <summary>Bytes of quads and skinned corners written straight into the buffer that stays mapped, not copied by the GL.</summary>
    public static long BytesStreamed { get; internal set; }

    /// <summary>The size of each segment of that buffer's ring now; 0 while there is none.</summary>
    public static int StreamSegmentBytes => StreamBuffer.SegmentBytes;

    /// <summary>How many meshes' coarser copies are being made on worker threads now, with plainer ones drawn meanwhile.</summary>
    public static int CopiesBeingMade => LowerDetail.CopiesBeingMade;

    /// <summary>How many meshes' coarser copies have been begun on worker threads so far.</summary>
    public static long CopiesBegun => LowerDetail.CopiesBegun;

    /// <summary>Draw calls sent to the GL, however many runs of triangles each holds.</summary>
    public static long DrawCalls { get; internal set; }

    /// <summary>Tapes of the world's draws played by the window's own context, for a call that a tape cannot hold.</summary>
    public static long TapesGivenBack { get; internal set; }

    /// <summary>Draws of the world sent by the context beside the window's.</summary>
    public static long DrawsBeside { get; internal set; }

    /// <summary>Pictures of the world's solid things drawn beside the window's context and laid into its own.</summary>
    public static long PicturesLaidFromBeside { get; internal set; }

    /// <summary>Buffers and pictures of which the context beside the window's holds a copy of its own.</summary>
    public static int CopiesHeldBeside => SideContext.CopiesHeld;

    /// <summary>Pairs of a colour and a depth picture held to lay what the context beside the window's drew.</summary>
    public static int PicturesHeldForBeside { get; internal set; }

    /// <summary>Stopwatch ticks that the drawing thread waited for the side's picture before laying it.</summary>
    public static long BesideWaited { get; internal set; }

    /// <summary>Stopwatch ticks that the side took to play its tapes of the world and have its driver thread send them.</summary>
    public static long BesidePlayed { get; internal set; }

    /// <summary>Stopwatch ticks that the side took to read its pictures back, which waits for their every pixel.</summary>
    public static long BesideRead { get; internal set; }
}
