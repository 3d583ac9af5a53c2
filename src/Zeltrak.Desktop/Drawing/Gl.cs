/*
 * Loads the OpenGL entry points and stands between the drawing code and the driver. A call that
 * changes drawing state takes one of two ways: while Taping is set it goes onto the tape, and
 * otherwise it is compared with what sent remembers and reaches the driver only if it changes
 * something. Calls that a tape does not hold go through Refuse first, so that the recorded work is
 * played before them. Texture uploads and settings, and buffers on request, are also passed to
 * SideContext.Current when there is one. All of this rests on shared static state that follows the
 * window's context, so whoever changes that context through Driver has to call ForgetSent
 * afterwards.
 */
using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>The part of OpenGL 3.3 that we use. It may only be touched once a window is open, and on that window's thread.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The GL's names are unsigned, but they are kept as int here because the entry points below
    /// are declared with int; the values fit either way.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int HalfFloat = 0x140B;
    public const int Zero = 0;
    public const int One = 1;
    /// <summary>
    /// With One as the source factor this blends colours already multiplied by their alpha: the
    /// result is source + target * (1 - source alpha).
    /// </summary>
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Less = 0x0201;
    public const int LessOrEqual = 0x0203;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;

    /// <summary>
    /// From here to Dither stand the features that Enable, Disable and Switch take; they are names
    /// and not bits, so they cannot be combined in one call.
    /// </summary>
    public const int Culling = 0x0B44;
    public const int DepthTest = 0x0B71;
    public const int Blend = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    public const int PolygonOffsetFill = 0x8037;
    public const int DepthClamp = 0x864F;
    public const int Dither = 0x0BD0;
    /// <summary>
    /// A bit, unlike the features above: Clear and BlitFramebuffer take the planes or-ed together,
    /// so depth and colour at once are 0x0100 | 0x4000 = 0x4100.
    /// </summary>
    public const int DepthBit = 0x0100;
    public const int ColorBit = 0x4000;
    public const int RendererName = 0x1F01;
    public const int LargestTexture = 0x0D33;

    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// Further units are counted up from this one: unit 3 is 0x84C0 + 3 = 0x84C3. ActiveTexture
    /// expects this form, while activeUnit and BoundTextures count from 0.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Red = 0x1903;
    public const int R8 = 0x8229;
    /// <summary>
    /// The four swizzles choose which stored channel a shader reads as red, green, blue and alpha;
    /// a texture of one channel (R8) can be read as white with alpha that way.
    /// </summary>
    public const int SwizzleR = 0x8E42;
    public const int SwizzleG = 0x8E43;
    public const int SwizzleB = 0x8E44;
    public const int SwizzleA = 0x8E45;
    public const int Depth = 0x1902;
    public const int Depth16 = 0x81A5;
    public const int Depth24 = 0x81A6;
    public const int MagnifyFilter = 0x2800;
    public const int MinifyFilter = 0x2801;
    public const int WrapU = 0x2802;
    public const int WrapV = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// Blends between the two nearest mipmap levels as well as within them. A texture that uses
    /// either mipmap filter needs its levels filled, or it counts as incomplete and does not sample
    /// properly.
    /// </summary>
    public const int LinearMipmaps = 0x2703;
    public const int LinearNearestMipmap = 0x2701;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    /// <summary>
    /// Set to CompareToReference, a depth texture answers a shadow sampler with the outcome of a
    /// comparison instead of the stored depth.
    /// </summary>
    public const int CompareMode = 0x884C;
    public const int CompareToReference = 0x884E;
    /// <summary>
    /// Counted in pixels, whereas the alignment below is in bytes. A value of 0 means that rows are
    /// as long as the uploaded picture is wide.
    /// </summary>
    public const int UnpackRowLength = 0x0CF2;
    public const int UnpackAlignment = 0x0CF5;

    /// <summary>Rows of pixels start on multiples of this many bytes, unless told otherwise.</summary>
    public const int DefaultAlignment = 4;

    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    /// <summary>
    /// The first colour attachment; others follow it by number, as texture units do.
    /// </summary>
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int VertexBuffer = 0x8892;
    /// <summary>
    /// The binding of this kind belongs to the bound vertex array, unlike that of VertexBuffer:
    /// binding an index buffer changes whichever array is bound at that moment.
    /// </summary>
    public const int IndexBuffer = 0x8893;
    public const int UniformBuffer = 0x8A11;
    public const int CopyWriteBuffer = 0x8F37;
    /// <summary>
    /// While a buffer is bound here, the pixel pointer of a texture upload is read as an offset
    /// into that buffer and no longer as an address.
    /// </summary>
    public const int PixelUnpackBuffer = 0x88EC;
    public const int StreamDraw = 0x88E0;
    public const int MapWrite = 0x0002;
    /// <summary>
    /// A mapping that stays valid while the GL uses the buffer; the buffer's storage must have been
    /// made by BufferStorage with the same flag. The map flags are bits: write, persistent and
    /// coherent together are 0x0002 | 0x0040 | 0x0080 = 0x00C2.
    /// </summary>
    public const int MapPersistent = 0x0040;
    public const int MapCoherent = 0x0080;
    public const int GpuCommandsComplete = 0x9117;
    /// <summary>
    /// Given to ClientWaitSync, this sends the waiting commands off first; without it a wait can
    /// last for a fence that has not yet left the command queue.
    /// </summary>
    public const int FlushCommands = 0x0001;
    /// <summary>
    /// This and TimeoutExpired are the two answers of ClientWaitSync after which the commands
    /// before the fence cannot be taken as done.
    /// </summary>
    public const int WaitFailed = 0x911D;
    public const int TimeoutExpired = 0x911B;
    public const int Extensions = 0x1F03;
    public const int ExtensionCount = 0x821D;
    public const int MajorVersion = 0x821B;
    public const int MinorVersion = 0x821C;
    public const int StaticDraw = 0x88E4;

    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int LinkStatus = 0x8B82;
    public const int ActiveUniforms = 0x8B86;
    /// <summary>
    /// The types from here on are what GetActiveUniform reports for a uniform, which tells which of
    /// the Uniform calls fits it.
    /// </summary>
    public const int Vector2Type = 0x8B50;
    public const int Vector3Type = 0x8B51;
    public const int Vector4Type = 0x8B52;
    public const int MatrixType = 0x8B5C;
    public const int SamplerType = 0x8B5E;
    public const int ShadowSamplerType = 0x8B62;

    /// <summary>
    /// Has to stay the first static field that runs code: static fields are filled in the order
    /// they are written, and every Find below reads this handle. Loading throws when the library is
    /// missing, and then the whole class cannot be used.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    // csharpier-ignore-start
    public static readonly delegate* unmanaged<int, int, void> AttachShader = (delegate* unmanaged<int, int, void>)Find("glAttachShader");
    /// <summary>
    /// The wait is given in nanoseconds; 0 only asks whether the fence has been passed and returns
    /// at once.
    /// </summary>
    public static readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync = (delegate* unmanaged<nint, int, ulong, int>)Find("glClientWaitSync");
    public static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)Find("glDeleteSync");
    /// <summary>
    /// Private, as are the other pointers that draw, so that drawing has to go through the methods
    /// below, which count it, note it and put it onto a tape.
    /// </summary>
    private static readonly delegate* unmanaged<int, int, int, nint, int, void> drawElementsBaseVertex = (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsBaseVertex");
    public static readonly delegate* unmanaged<int> GetError = (delegate* unmanaged<int>)Find("glGetError");
    /// <summary>
    /// The text belongs to the driver and ends in a zero byte; it is copied into a string and must
    /// not be freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, nint> GetStringi = (delegate* unmanaged<int, int, nint>)Find("glGetStringi");
    public static readonly delegate* unmanaged<int, void> CompileShader = (delegate* unmanaged<int, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<int, int> CreateShader = (delegate* unmanaged<int, int>)Find("glCreateShader");
    /// <summary>
    /// The delete pointers for buffers, framebuffers, textures and vertex arrays are meant to be
    /// handed to Free and not called directly, since Free first clears what is remembered about the
    /// handle.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> DeleteBuffers = (delegate* unmanaged<int, int*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, int*, void> DeleteFramebuffers = (delegate* unmanaged<int, int*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, void> DeleteShader = (delegate* unmanaged<int, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, void> DeleteProgram = (delegate* unmanaged<int, void>)Find("glDeleteProgram");
    public static readonly delegate* unmanaged<int, int*, void> DeleteTextures = (delegate* unmanaged<int, int*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, int*, void> DeleteVertexArrays = (delegate* unmanaged<int, int*, void>)Find("glDeleteVertexArrays");
    private static readonly delegate* unmanaged<int, int, int, void> drawArrays = (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    private static readonly delegate* unmanaged<int, int, int, nint, void> drawElements = (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");
    private static readonly delegate* unmanaged<int, int*, int, nint*, int, void> multiDrawElements = (delegate* unmanaged<int, int*, int, nint*, int, void>)Find("glMultiDrawElements");
    public static readonly delegate* unmanaged<int, byte> IsEnabled = (delegate* unmanaged<int, byte>)Find("glIsEnabled");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D = (delegate* unmanaged<int, int, int, int, int, void>)Find("glFramebufferTexture2D");
    /// <summary>
    /// The Gen pointers share one signature so that New can take any of them; the first argument is
    /// how many handles to write.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GenBuffers = (delegate* unmanaged<int, int*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, int*, void> GenFramebuffers = (delegate* unmanaged<int, int*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, int*, void> GenTextures = (delegate* unmanaged<int, int*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, int*, void> GenVertexArrays = (delegate* unmanaged<int, int*, void>)Find("glGenVertexArrays");
    /// <summary>
    /// The ints are, in order, the program, the uniform's index and the room for its name in bytes;
    /// the pointers then receive the name's length, the array size, the type and the name itself.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void> GetActiveUniform = (delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void>)Find("glGetActiveUniform");
    public static readonly delegate* unmanaged<int, int, int, int*, void> GetFramebufferAttachmentParameteriv = (delegate* unmanaged<int, int, int, int*, void>)Find("glGetFramebufferAttachmentParameteriv");
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, int, int, int*, void> GetTexLevelParameteriv = (delegate* unmanaged<int, int, int, int*, void>)Find("glGetTexLevelParameteriv");
    public static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv = (delegate* unmanaged<int, int, int*, void>)Find("glGetTexParameteriv");
    public static readonly delegate* unmanaged<int, int, int*, void> GetUniformiv = (delegate* unmanaged<int, int, int*, void>)Find("glGetUniformiv");
    public static readonly delegate* unmanaged<int, int, int*, void> GetVertexAttribiv = (delegate* unmanaged<int, int, int*, void>)Find("glGetVertexAttribiv");
    public static readonly delegate* unmanaged<int, int, nint*, void> GetVertexAttribPointerv = (delegate* unmanaged<int, int, nint*, void>)Find("glGetVertexAttribPointerv");
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<int, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<int, int, int*, void> GetProgramiv = (delegate* unmanaged<int, int, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<int, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    public static readonly delegate* unmanaged<int, nint> GetString = (delegate* unmanaged<int, nint>)Find("glGetString");
    /// <summary>
    /// A block that the program does not have gives 0xFFFFFFFF, which reads as -1 in this int.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*, int> GetUniformBlockIndex = (delegate* unmanaged<int, byte*, int>)Find("glGetUniformBlockIndex");
    /// <summary>
    /// Gives -1 for a name that is no active uniform, also when the compiler dropped it as unused.
    /// The Uniform methods below accept that -1 and send nothing for it to the driver. The name
    /// must end in a zero, as Text makes it.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*, int> GetUniformLocation = (delegate* unmanaged<int, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<int, int, void*, void> GetUniformfv = (delegate* unmanaged<int, int, void*, void>)Find("glGetUniformfv");
    public static readonly delegate* unmanaged<int, void> LinkProgram = (delegate* unmanaged<int, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");
    /// <summary>
    /// Takes arrays of texts and of their lengths; a null array of lengths means that each text
    /// ends in a zero.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<int, int, byte**, int*, void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<int, int, int, void> UniformBlockBinding = (delegate* unmanaged<int, int, int, void>)Find("glUniformBlockBinding");
    // csharpier-ignore-end

    /// <summary>The driver's own entry points of the calls that a tape takes or refuses.</summary>
    internal static class Driver
    {
        // csharpier-ignore-start
        public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find("glActiveTexture");
        public static readonly delegate* unmanaged<int, int, void> BindBuffer = (delegate* unmanaged<int, int, void>)Find("glBindBuffer");
        public static readonly delegate* unmanaged<int, int, int, void> BindBufferBase = (delegate* unmanaged<int, int, int, void>)Find("glBindBufferBase");
        public static readonly delegate* unmanaged<int, int, void> BindFramebuffer = (delegate* unmanaged<int, int, void>)Find("glBindFramebuffer");
        public static readonly delegate* unmanaged<int, int, void> BindTexture = (delegate* unmanaged<int, int, void>)Find("glBindTexture");
        public static readonly delegate* unmanaged<int, void> BindVertexArray = (delegate* unmanaged<int, void>)Find("glBindVertexArray");
        public static readonly delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate = (delegate* unmanaged<int, int, int, int, void>)Find("glBlendFuncSeparate");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
        /// <summary>
        /// Core only since OpenGL 4.4, so a 3.3 context may lack it. Ask Offers for the version or
        /// the extension before using it; a pointer that is not null proves nothing on its own.
        /// </summary>
        public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferStorage = (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferStorage");
        public static readonly delegate* unmanaged<int, int, nint> FenceSync = (delegate* unmanaged<int, int, nint>)Find("glFenceSync");
        public static readonly delegate* unmanaged<int, nint, nint, int, void*> MapBufferRange = (delegate* unmanaged<int, nint, nint, int, void*>)Find("glMapBufferRange");
        public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");
        public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
        public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
        /// <summary>
        /// The GL's boolean is a single byte, which is why byte is used here and not bool: 0 is off
        /// and 1 is on.
        /// </summary>
        public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");
        public static readonly delegate* unmanaged<int> CreateProgram = (delegate* unmanaged<int>)Find("glCreateProgram");
        public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)Find("glDepthFunc");
        public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
        public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
        public static readonly delegate* unmanaged<int, void> DisableVertexAttribArray = (delegate* unmanaged<int, void>)Find("glDisableVertexAttribArray");
        public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
        public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray = (delegate* unmanaged<int, void>)Find("glEnableVertexAttribArray");
        public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
        public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
        public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
        public static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
        public static readonly delegate* unmanaged<int, int, void> PixelStorei = (delegate* unmanaged<int, int, void>)Find("glPixelStorei");
        public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
        public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
        public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");
        /// <summary>
        /// The values are void* in all four vector calls, so that they have one signature and can
        /// be passed to the shared Uniform method as its send pointer.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, void*, void> Uniform1fv = (delegate* unmanaged<int, int, void*, void>)Find("glUniform1fv");
        public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
        public static readonly delegate* unmanaged<int, int, void*, void> Uniform2fv = (delegate* unmanaged<int, int, void*, void>)Find("glUniform2fv");
        public static readonly delegate* unmanaged<int, int, void*, void> Uniform3fv = (delegate* unmanaged<int, int, void*, void>)Find("glUniform3fv");
        public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv = (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
        public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv = (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");
        public static readonly delegate* unmanaged<int, void> UseProgram = (delegate* unmanaged<int, void>)Find("glUseProgram");
        public static readonly delegate* unmanaged<int, float, float, float, float, void> VertexAttrib4f = (delegate* unmanaged<int, float, float, float, float, void>)Find("glVertexAttrib4f");
        /// <summary>
        /// The last argument is an nint because it is an offset in bytes into the buffer bound as
        /// VertexBuffer at the time of the call, not an address.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer = (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
        public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
        // csharpier-ignore-end
    }

    /// <summary>
    /// The tape that the world's draws go onto instead of the driver while one is recorded (see <see cref="GlTape"/>); only
    /// the drawing thread records, and only it calls these methods.
    /// </summary>
    internal static GlTape? Taping;

    /// <summary>The texture bound at each unit of the window's context, as last bound there.</summary>
    internal static readonly int[] BoundTextures = new int[(int)TextureUnit.FirstFree + 16];

    /// <summary>What the window's context has set on each of its vertex arrays.</summary>
    internal static readonly VertexArrays Arrays = new();

    /// <summary>
    /// Counted from 0 and only what the caller asked for; the context may still be at another unit,
    /// which sent.Unit holds as Texture0 + n. Activate brings the two together.
    /// </summary>
    private static int activeUnit;

    /// <summary>What the window's context was last set to here, so that what it already holds is not sent again.</summary>
    private static readonly SentState sent = new(BoundTextures.Length);

    /// <summary>The texture bound at the active unit of the window's context.</summary>
    internal static int BoundTexture => (uint)activeUnit < (uint)BoundTextures.Length ? BoundTextures[activeUnit] : 0;

    /// <summary>The buffer that pixels are read from, as last bound; none reads them from the processor's memory.</summary>
    private static int unpackBuffer;

    /// <summary>How rows of pixels lie in memory, as last set.</summary>
    private static (int RowLength, int Alignment) unpack = (0, DefaultAlignment);

    /// <summary>Where pixels handed to the GL lie in the processor's memory: in the kept buffer when one is bound.</summary>
    private static byte* PixelsAt(void* pixels) =>
        pixels is null ? null
        : unpackBuffer == 0 ? (byte*)pixels
        : unpackBuffer == StreamBuffer.Buffer ? StreamBuffer.At((nint)pixels)
        : null;

    /// <summary>A call that a tape cannot hold ends the recording: the tape is played here first, and the call follows it.</summary>
    private static void Refuse() => Taping?.GiveBack();

    /// <summary>
    /// Makes a unit active for what follows. The context is only told once a call works on the active unit (a picture bound
    /// there, or its pixels or settings given): binding a picture at its unit and making the first unit active again, with
    /// no call on that unit in between, then sends nothing for the first, and a picture already bound sends nothing at all.
    /// </summary>
    public static void ActiveTexture(int unit)
    {
        // For example, unit 3 is made active, a picture is bound and unit 0 is made active again.
        // Only the binding sends unit 3 to the driver; the return to unit 0 just sets activeUnit
        // and is sent when a later call works there.
        if (Taping is { } tape)
        {
            tape.ActiveTexture(unit);
            // The tape will change the context when it is played, so what sent remembers no longer
            // tells what the context will hold by then. Every method that tapes a state sent keeps
            // does the same; without it a later call could be dropped wrongly.
            sent.Forget();
        }
        else
            activeUnit = unit - Texture0;
    }

    /// <summary>Tells the context of the unit last made active, before a call that works on it.</summary>
    private static void Activate()
    {
        // Must run before each driver call that works on the active unit's texture; a call added
        // here without it would reach the texture of whichever unit was last sent.
        if (sent.Unit != Texture0 + activeUnit)
        {
            // Noted before the call, so that the same unit is not sent a second time.
            sent.Unit = Texture0 + activeUnit;
            Driver.ActiveTexture(sent.Unit);
            // Counts the switches the driver really saw, not the calls to ActiveTexture.
            DrawingCounts.UnitsMadeActive++;
        }
    }

    public static void BindTexture(int kind, int texture)
    {
        if (Taping is { } tape)
        {
            tape.BindTexture(kind, texture);
            sent.Forget();
        }
        else
        {
            // The cast to uint checks both ends at once: a negative unit becomes a huge number and
            // fails too. A unit outside the array is still bound, but nothing is remembered for
            // it, so its binding is sent every time.
            var followed = (uint)activeUnit < (uint)BoundTextures.Length;
            if (followed && kind == Texture2D && sent.Textures[activeUnit] == texture)
                return;
            // Comes after the test above, so that a picture already bound costs not even a change
            // of unit.
            Activate();
            // A unit has a separate binding for each kind of texture, but only Texture2D is
            // compared. Binding another kind stores Unknown, so that the next Texture2D on this
            // unit is sent whatever it is.
            if (followed)
                (BoundTextures[activeUnit], sent.Textures[activeUnit]) = (
                    texture,
                    kind == Texture2D ? texture : SentState.Unknown
                );
            Driver.BindTexture(kind, texture);
        }
    }

    public static void BindVertexArray(int array)
    {
        if (Taping is { } tape)
        {
            tape.BindVertexArray(array);
            sent.Forget();
        }
        else if (sent.Array != array)
        {
            // Arrays must learn of the new array before any buffer or input is set, because
            // BindBuffer, VertexAttribPointer and the two calls that switch inputs record their
            // settings on the array bound last.
            Arrays.Bind(array);
            sent.Array = array;
            Driver.BindVertexArray(array);
        }
    }

    public static void BindBuffer(int kind, int buffer)
    {
        // Stands first so that the recorded calls are played before Arrays and the context change;
        // the other way round, recorded draws would see the new binding.
        Refuse();
        Arrays.BindBuffer(kind, buffer);
        // PixelsAt needs this to tell an address from an offset when a picture is copied to the
        // side context.
        if (kind == PixelUnpackBuffer)
            unpackBuffer = buffer;
        // Sent even if the buffer is already bound: sent keeps no buffer bindings, as the index
        // buffer's changes with each vertex array.
        Driver.BindBuffer(kind, buffer);
    }

    public static void VertexAttribPointer(int input, int size, int type, byte normalized, int stride, nint offset)
    {
        Refuse();
        // The GL ties the input to the buffer bound as VertexBuffer right now, so bind that buffer
        // first; binding another later leaves this input as it is.
        Arrays.Point(input, size, type, normalized, stride, offset);
        Driver.VertexAttribPointer(input, size, type, normalized, stride, offset);
    }

    public static void EnableVertexAttribArray(int input)
    {
        Refuse();
        // An input that is not fed from an array takes the one constant value set by
        // VertexAttrib4f for all vertices.
        Arrays.Feed(input, true);
        Driver.EnableVertexAttribArray(input);
    }

    public static void DisableVertexAttribArray(int input)
    {
        Refuse();
        Arrays.Feed(input, false);
        Driver.DisableVertexAttribArray(input);
    }

    public static void Uniform1fv(int location, int count, void* values) =>
        Uniform(Driver.Uniform1fv, 1, location, count, values);

    public static void Uniform2fv(int location, int count, void* values) =>
        Uniform(Driver.Uniform2fv, 2, location, count, values);

    /// <summary>
    /// The size is the number of floats in one value, so an array of 4 vectors of three is compared
    /// as 3 * 4 = 12 words.
    /// </summary>
    public static void Uniform3fv(int location, int count, void* values) =>
        Uniform(Driver.Uniform3fv, 3, location, count, values);

    public static void Uniform4fv(int location, int count, void* values) =>
        Uniform(Driver.Uniform4fv, 4, location, count, values);

    /// <summary>
    /// Has its own body because the driver's call takes one argument more than the vector calls and
    /// does not fit the send pointer. One matrix is 16 floats, and count matrices are compared as
    /// 16 * count.
    /// </summary>
    public static void UniformMatrix4fv(int location, int count, byte transpose, void* values)
    {
        if (Taping is { } tape)
        {
            tape.Uniform(16, location, count, (float*)values);
            sent.Forget();
        }
        // A place of -1 names no uniform, and the GL ignores the call.
        else if (location != -1 && (transpose != 0 || !sent.Values.Holds(sent.Program, location, count, 16 * count, values)))
        {
            // A matrix given transposed is held as other words than those given: what its program held is not known.
            if (transpose != 0)
                sent.Values.Forget(sent.Program);
            Driver.UniformMatrix4fv(location, count, transpose, values);
        }
    }

    /// <summary>
    /// Uniforms belong to a program and not to the context, so values are compared under
    /// sent.Program. This only works if programs are put into use through UseProgram. Values points
    /// at size * count floats, and Holds is the one call here that shows them to sent.
    /// </summary>
    private static void Uniform(delegate* unmanaged<int, int, void*, void> send, int size, int location, int count, void* values)
    {
        if (Taping is { } tape)
        {
            tape.Uniform(size, location, count, (float*)values);
            sent.Forget();
        }
        else if (location != -1 && !sent.Values.Holds(sent.Program, location, count, size * count, values))
            send(location, count, values);
    }

    public static void BindBufferBase(int kind, int index, int buffer)
    {
        // Also changes the plain binding of this kind in the GL, besides the numbered one.
        Refuse();
        Driver.BindBufferBase(kind, index, buffer);
    }

    public static void BindFramebuffer(int kind, int framebuffer)
    {
        // Recorded draws belong to the framebuffer bound before this call, so they must be played
        // before the target changes.
        Refuse();
        Driver.BindFramebuffer(kind, framebuffer);
    }

    public static void BlendFuncSeparate(int source, int target, int sourceAlpha, int targetAlpha)
    {
        if (Taping is { } tape)
        {
            tape.BlendFuncSeparate(source, target, sourceAlpha, targetAlpha);
            sent.Forget();
        }
        else if (sent.Blending != (source, target, sourceAlpha, targetAlpha))
        {
            // The four factors are compared as one: a change in any of them sends all four.
            sent.Blending = (source, target, sourceAlpha, targetAlpha);
            Driver.BlendFuncSeparate(source, target, sourceAlpha, targetAlpha);
        }
    }

    public static void BlitFramebuffer(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        int planes,
        int filter
    )
    {
        // The source may hold what recorded draws have yet to make, so those have to be played
        // before it is copied.
        Refuse();
        Driver.BlitFramebuffer(x0, y0, x1, y1, toX0, toY0, toX1, toY1, planes, filter);
    }

    public static void BufferStorage(int kind, nint size, void* data, int flags)
    {
        // Fixes the buffer's size for good: afterwards its contents can change, but BufferData can
        // no longer give it new storage.
        Refuse();
        Driver.BufferStorage(kind, size, data, flags);
    }

    public static nint FenceSync(int condition, int flags)
    {
        // A fence only covers commands given before it. If recorded draws were still on the tape,
        // it could be passed before they ran, and memory they read might be reused too early.
        Refuse();
        return Driver.FenceSync(condition, flags);
    }

    public static void* MapBufferRange(int kind, nint offset, nint length, int access)
    {
        // The result is an address in the processor's memory, or null when the mapping fails. The
        // range is in bytes, and access takes the Map flags.
        Refuse();
        return Driver.MapBufferRange(kind, offset, length, access);
    }

    public static void BufferData(int kind, nint size, void* data, int usage)
    {
        // Null data reserves the bytes and leaves their contents undefined.
        Refuse();
        Driver.BufferData(kind, size, data, usage);
    }

    public static void Clear(int planes)
    {
        Refuse();
        Driver.Clear(planes);
    }

    public static void ClearColor(float red, float green, float blue, float alpha)
    {
        Refuse();
        Driver.ClearColor(red, green, blue, alpha);
    }

    public static void ColorMask(byte red, byte green, byte blue, byte alpha)
    {
        // Packs the four bytes into one int, so that a single comparison covers them: red, green
        // and blue on with alpha off gives 0x01010100.
        var mask = red << 24 | green << 16 | blue << 8 | alpha;
        if (Taping is { } tape)
        {
            tape.ColorMask(red, green, blue, alpha);
            sent.Forget();
        }
        else if (sent.ColorMask != mask)
        {
            sent.ColorMask = mask;
            Driver.ColorMask(red, green, blue, alpha);
        }
    }

    public static void CopyTexSubImage2D(int kind, int level, int x, int y, int fromX, int fromY, int width, int height)
    {
        Refuse();
        // Writes into the texture at the active unit, reading from the framebuffer bound for
        // reading; x and y are the place in the texture, fromX and fromY the place in the
        // framebuffer.
        Activate();
        Driver.CopyTexSubImage2D(kind, level, x, y, fromX, fromY, width, height);
    }

    public static int CreateProgram()
    {
        Refuse();
        return Driver.CreateProgram();
    }

    public static void DepthFunc(int test)
    {
        if (Taping is { } tape)
        {
            tape.DepthFunc(test);
            sent.Forget();
        }
        else if (sent.DepthFunc != test)
        {
            sent.DepthFunc = test;
            Driver.DepthFunc(test);
        }
    }

    public static void DepthMask(byte writes)
    {
        if (Taping is { } tape)
        {
            tape.DepthMask(writes);
            sent.Forget();
        }
        else if (sent.DepthMask != writes)
        {
            // The mask also governs Clear: while depth writes are off, clearing DepthBit does
            // nothing.
            sent.DepthMask = writes;
            Driver.DepthMask(writes);
        }
    }

    public static void Disable(int feature)
    {
        if (Taping is { } tape)
        {
            tape.Disable(feature);
            sent.Forget();
        }
        else if (sent.Switch(feature, false))
            Driver.Disable(feature);
    }

    public static void Enable(int feature)
    {
        if (Taping is { } tape)
        {
            tape.Enable(feature);
            sent.Forget();
        }
        else if (sent.Switch(feature, true))
            Driver.Enable(feature);
    }

    public static void Finish()
    {
        // Waits until the GPU is done with everything given so far, so recorded calls must be
        // handed over first to be part of it.
        Refuse();
        Driver.Finish();
    }

    public static void Flush()
    {
        // Nothing is forgotten here, unlike in the calls around it, because a flush leaves the
        // context's settings as they were.
        if (Taping is { } tape)
            tape.Flush();
        else
            Driver.Flush();
    }

    public static void FrontFace(int winding)
    {
        if (Taping is { } tape)
        {
            tape.FrontFace(winding);
            sent.Forget();
        }
        else if (sent.Winding != winding)
        {
            sent.Winding = winding;
            Driver.FrontFace(winding);
        }
    }

    public static void GenerateMipmap(int kind)
    {
        Refuse();
        Activate();
        Driver.GenerateMipmap(kind);
        // The side context makes or takes its own levels only after the window's are made; with no
        // side context the call falls away.
        SideContext.Current?.CopyMipmaps();
    }

    public static void PixelStorei(int name, int value)
    {
        Refuse();
        // Only the two settings that decide how uploaded rows lie are remembered, because
        // CopyImage needs them to read the same pixels. With an alignment of 4, rows of 5 pixels
        // of one byte start 8 bytes apart. Other names just go to the driver.
        if (name == UnpackRowLength)
            unpack.RowLength = value;
        else if (name == UnpackAlignment)
            unpack.Alignment = value;
        Driver.PixelStorei(name, value);
    }

    public static void PolygonOffset(float factor, float units)
    {
        if (Taping is { } tape)
        {
            tape.PolygonOffset(factor, units);
            sent.Forget();
        }
        else if (sent.Offset != (factor, units))
        {
            // Factor and units only take effect while PolygonOffsetFill is enabled; setting them
            // does not enable it.
            sent.Offset = (factor, units);
            Driver.PolygonOffset(factor, units);
        }
    }

    public static void ReadPixels(int x, int y, int width, int height, int layout, int type, void* into)
    {
        // The pixels must show the recorded draws as well, hence the playing first. The buffer at
        // into must have room for all rows; the unpack settings kept above apply to uploads and
        // not to this call.
        Refuse();
        Driver.ReadPixels(x, y, width, height, layout, type, into);
    }

    public static void Scissor(int x, int y, int width, int height)
    {
        Refuse();
        Driver.Scissor(x, y, width, height);
    }

    public static void TexImage2D(
        int kind,
        int level,
        int format,
        int width,
        int height,
        int border,
        int layout,
        int type,
        void* pixels
    )
    {
        // Refuse comes before Activate: playing the tape may leave another unit active, and
        // Activate must then see the context as it is after that.
        Refuse();
        Activate();
        Driver.TexImage2D(kind, level, format, width, height, border, layout, type, pixels);
        // The true marks a whole picture given anew, which therefore covers the rectangle from 0,
        // 0. PixelsAt gives null for pixels that cannot be read from the processor's memory, such
        // as those in a bound buffer other than StreamBuffer's.
        SideContext.Current?.CopyImage(true, level, format, (0, 0, width, height), layout, type, PixelsAt(pixels), unpack);
    }

    public static void TexParameteri(int kind, int name, int value)
    {
        Refuse();
        Activate();
        Driver.TexParameteri(kind, name, value);
        // The setting belongs to the texture bound at the active unit, so the copy is told of it
        // without the unit or the kind.
        SideContext.Current?.CopySetting(name, value);
    }

    public static void TexSubImage2D(int kind, int level, int x, int y, int width, int height, int layout, int type, void* pixels)
    {
        Refuse();
        Activate();
        Driver.TexSubImage2D(kind, level, x, y, width, height, layout, type, pixels);
        // The false marks a part of an existing picture, whose format is already settled, so 0 is
        // passed in its place. The rectangle is counted in pixels of the given level.
        SideContext.Current?.CopyImage(false, level, 0, (x, y, width, height), layout, type, PixelsAt(pixels), unpack);
    }

    public static void Uniform1i(int location, int value)
    {
        // Samplers are set with this call, and they take the unit's number from 0, not Texture0 +
        // n. The value is compared as a single word, through the address of the parameter.
        if (Taping is { } tape)
        {
            tape.Uniform1i(location, value);
            sent.Forget();
        }
        else if (location != -1 && !sent.Values.Holds(sent.Program, location, 1, 1, &value))
            Driver.Uniform1i(location, value);
    }

    public static void UseProgram(int program)
    {
        if (Taping is { } tape)
        {
            tape.UseProgram(program);
            sent.Forget();
        }
        else if (sent.Program != program)
        {
            // The uniform methods read this as the program their values belong to, so it must
            // change together with the driver's.
            sent.Program = program;
            Driver.UseProgram(program);
            DrawingCounts.ProgramsSwitched++;
        }
    }

    public static void VertexAttrib4f(int input, float x, float y, float z, float w)
    {
        // Sent each time and not compared; as sent keeps nothing about these constants, there is
        // nothing to forget after taping either.
        if (Taping is { } tape)
            tape.VertexAttrib4f(input, x, y, z, w);
        else
            Driver.VertexAttrib4f(input, x, y, z, w);
    }

    public static void Viewport(int x, int y, int width, int height)
    {
        // Not compared with the last one, so an unchanged viewport still reaches the driver and
        // still ends a recording.
        Refuse();
        Driver.Viewport(x, y, width, height);
    }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware { get; } = Marshal.PtrToStringUTF8(GetString(RendererName))?.Contains("pipe") ?? false;

    /// <summary>Draws triangles from the bound index buffer; while the drawing is recorded, notes what it was drawn with.</summary>
    public static void DrawElements(int mode, int count, int type, nint offset)
    {
        // Counted when the draw is asked for, also if it goes onto a tape. DrawDriven and
        // MultiDrawDriven count nothing, so playing the tape does not count it twice.
        DrawingCounts.DrawCalls++;
        if (Rehearsal.Records)
            Rehearsal.Note(indexed: true);
        // The offset is in bytes into the index buffer: starting at the seventh index of type
        // UnsignedInt means 6 * 4 = 24. A first vertex of 0 on the tape stands for this plain
        // form.
        if (Taping is { } tape)
            tape.DrawElements(mode, count, type, offset, 0);
        else
            drawElements(mode, count, type, offset);
    }

    /// <summary>
    /// Draws triangles from the bound index buffer, each index counted from the vertex <paramref name="first"/>; while the
    /// drawing is recorded, notes what it was drawn with.
    /// </summary>
    public static void DrawElements(int mode, int count, int type, nint offset, int first)
    {
        DrawingCounts.DrawCalls++;
        if (Rehearsal.Records)
            Rehearsal.Note(indexed: true);
        // With first at 100, an index of 2 reads vertex 102, so several meshes can share one
        // vertex buffer and keep indices that start at 0.
        if (Taping is { } tape)
            tape.DrawElements(mode, count, type, offset, first);
        else
            drawElementsBaseVertex(mode, count, type, offset, first);
    }

    /// <summary>
    /// Draws several runs of the bound index buffer in one call, each by its number of indices and its offset in bytes; while
    /// the drawing is recorded, notes what they were drawn with.
    /// </summary>
    public static void MultiDrawElements(int mode, int* counts, int type, nint* offsets, int runs)
    {
        // Adds one however many runs there are, since the driver gets a single call. Both counts
        // and offsets must hold at least as many entries as runs says.
        DrawingCounts.DrawCalls++;
        if (Rehearsal.Records)
            Rehearsal.Note(indexed: true);
        if (Taping is { } tape)
            tape.MultiDrawElements(mode, counts, type, offsets, runs);
        else
            multiDrawElements(mode, counts, type, offsets, runs);
    }

    /// <summary>Draws triangles from the vertices in order; while the drawing is recorded, notes what it was drawn with.</summary>
    public static void DrawArrays(int mode, int first, int count)
    {
        // Ends a recording, unlike the indexed draws: this one goes straight to the driver after
        // the tape is played.
        Refuse();
        DrawingCounts.DrawCalls++;
        if (Rehearsal.Records)
            Rehearsal.Note(indexed: false);
        drawArrays(mode, first, count);
    }

    /// <summary>Draws from the bound index buffer as a tape holds it, in the context current on this thread.</summary>
    internal static void DrawDriven(int mode, int count, int type, nint offset, int first)
    {
        // Both forms draw the same when first is 0; this brings the draw back to the call it was
        // recorded from.
        if (first == 0)
            drawElements(mode, count, type, offset);
        else
            drawElementsBaseVertex(mode, count, type, offset, first);
    }

    /// <summary>Draws runs of the bound index buffer as a tape holds them, in the context current on this thread.</summary>
    internal static void MultiDrawDriven(int mode, int* counts, int type, nint* offsets, int runs) =>
        multiDrawElements(mode, counts, type, offsets, runs);

    /// <summary>Asks the context for a value of its state, the active unit and what is bound there included.</summary>
    public static int Ask(int property)
    {
        // The context may lag behind the last ActiveTexture, and a question about the active unit
        // or its texture would then be answered for the wrong one. While recording, units are made
        // active on the tape and activeUnit does not move, so there is nothing to bring up to
        // date.
        if (Taping is null)
            Activate();
        // Room for one int: ask only for properties with a single value. One with more, such as
        // the viewport with its four, would write past it.
        int answer;
        GetIntegerv(property, &answer);
        return answer;
    }

    /// <summary>
    /// Whether a fragment program can read the colour of its own pixel in the target it draws into, as its output's value
    /// when it starts.
    /// </summary>
    public static bool OffersReadingTarget => readsTarget ??= Offers("GL_EXT_shader_framebuffer_fetch");

    /// <summary>
    /// Null until first asked, then the answer for good, which spares walking through the list of
    /// extensions again.
    /// </summary>
    private static bool? readsTarget;

    /// <summary>Whether the GL offers this version, or else this extension.</summary>
    public static bool Offers(int major, int minor, string extension)
    {
        // Major and minor are joined into one number, which holds as long as minor stays below 10.
        // When 4.4 is wanted, a 4.5 context gives 45 >= 44 and is enough, while a 3.3 context
        // gives 33 and the extension decides.
        return Ask(MajorVersion) * 10 + Ask(MinorVersion) >= major * 10 + minor || Offers(extension);
    }

    /// <summary>Whether the GL offers this extension.</summary>
    public static bool Offers(string extension)
    {
        // Extensions are listed one by one by index, and the name must match exactly, including
        // its GL_ prefix and case. The whole list is walked when the extension is missing, so keep
        // the answer if it is needed often.
        for (var i = 0; i < Ask(ExtensionCount); i++)
            if (Marshal.PtrToStringUTF8(GetStringi(Extensions, i)) == extension)
                return true;
        return false;
    }

    /// <summary>
    /// Takes one of the Gen pointers and asks it for a single handle, which the caller owns and
    /// gives back through Free with the matching delete pointer.
    /// </summary>
    public static int New(delegate* unmanaged<int, int*, void> generate)
    {
        Refuse();
        int handle;
        generate(1, &handle);
        return handle;
    }

    public static void Free(delegate* unmanaged<int, int*, void> delete, int handle)
    {
        // Recorded draws may still use the object, so they are played while it exists.
        Refuse();
        // The GL can hand out the number again, and a new vertex array must not be taken to have
        // the old one's inputs and buffers. The pointers are compared to find out what kind of
        // object the handle names.
        if ((nint)delete == (nint)DeleteVertexArrays)
            Arrays.Forget(handle);
        // Done for the same reason: if a freed texture were still remembered as bound, binding a
        // new one with its number would be dropped as already done.
        sent.Let(delete, handle);
        // Handle 0 names no object, and the GL ignores its deletion, so the side context is not
        // troubled with it.
        if (handle != 0)
            SideContext.Current?.LetGo(delete, handle);
        // The parameter lives on the stack, so its address can be passed without pinning and
        // serves as an array of one.
        delete(1, &handle);
    }

    /// <summary>Lets a program of the window's context go.</summary>
    public static void Free(int program)
    {
        // Programs are remembered both as the one in use and by the uniform values they hold; a
        // later program with the same number must inherit neither.
        sent.LetProgram(program);
        DeleteProgram(program);
    }

    /// <summary>Forgets what the window's context was set to, once a tape has been played on it.</summary>
    internal static void ForgetSent() => sent.Forget();

    /// <summary>
    /// Goes through Enable and Disable, so that taping and the comparison with what was last sent
    /// apply here too.
    /// </summary>
    public static void Switch(int feature, bool on)
    {
        if (on)
            Enable(feature);
        else
            Disable(feature);
    }

    /// <param name="copyBeside">Whether the context beside the window's keeps a copy of the buffer (see <see cref="SideContext"/>).</param>
    public static void Upload<T>(int kind, int buffer, ReadOnlySpan<T> values, int usage, bool copyBeside = false)
        where T : unmanaged
    {
        // Leaves the buffer bound. For IndexBuffer this also ties it to the vertex array bound at
        // the moment, so bind the right array first.
        BindBuffer(kind, buffer);
        // The values only need to stay pinned during the call, as the GL copies them before it
        // returns. The size is in bytes: 3 values of type int give 12. An empty span gives a null
        // start and a size of 0.
        fixed (T* start = values)
            BufferData(kind, values.Length * sizeof(T), start, usage);
        if (copyBeside)
            SideContext.Current?.CopyBuffer(buffer, MemoryMarshal.AsBytes(values));
    }

    private static nint Find(string name)
    {
        // Tried first because on Windows the library itself exports only the oldest calls, and
        // wglGetProcAddress does not give the address of those.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;
        // Gives the calls that the library does not export. On Windows it needs a current context,
        // and the addresses can depend on it, which is why a window must be open before this class
        // is first used.
        var finder = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress");
        fixed (byte* text = Text(name))
            return ((delegate* unmanaged<byte*, nint>)finder)(text);
    }

    /// <summary>A text as OpenGL wants it: bytes that end in a zero.</summary>
    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
