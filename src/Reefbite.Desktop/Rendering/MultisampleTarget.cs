using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// Four-sample antialiasing drawn off screen: a frame with 3D in it is drawn into a multisampled framebuffer
/// and resolved onto the window at the end, so the window itself is opened without samples. A window that
/// asks for samples costs a slow start and slow frames on a software rasteriser even while only flat splash
/// screens are shown; this way only frames with edges to smooth pay for them.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Samples = 4;
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlRenderbuffer = 0x8D41;
    private const int GlRgba8 = 0x8058, GlDepth24 = 0x81A6, GlColorBufferBit = 0x4000, GlNearest = 0x2600;

    private readonly GlFunctions _gl;
    private uint _framebuffer, _color, _depth;
    private int _width, _height;
    private bool _failed;

    private MultisampleTarget(GlFunctions gl) => _gl = gl;

    /// <summary>A target when the GL library offers multisampled renderbuffers, else null (the window then takes samples itself).</summary>
    public static MultisampleTarget? TryCreate() => GlFunctions.TryLoad() is { } gl ? new MultisampleTarget(gl) : null;

    /// <summary>Sends what follows into the multisampled framebuffer, cleared as the window is at a frame's start.</summary>
    public bool Begin(int width, int height)
    {
        if (!Ensure(width, height)) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    /// <summary>Resolves the samples onto the window and draws there again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _gl.BindFramebuffer(GlReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(GlDrawFramebuffer, 0);
        _gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, GlColorBufferBit, GlNearest);
        Rlgl.DisableFramebuffer();
    }

    private bool Ensure(int width, int height)
    {
        if (_failed || width <= 0 || height <= 0) return false;
        if (_framebuffer != 0 && width == _width && height == _height) return true;
        Release();
        (_width, _height) = (width, height);
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = Storage(GlRgba8);
        _depth = Storage(GlDepth24);
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (_framebuffer != 0 && Rlgl.FramebufferComplete(_framebuffer)) return true;
        // Drawn straight to the window from now on, unsmoothed rather than not at all.
        Release();
        _failed = true;
        return false;
    }

    private uint Storage(int format)
    {
        uint id;
        _gl.GenRenderbuffers(1, &id);
        _gl.BindRenderbuffer(GlRenderbuffer, id);
        _gl.RenderbufferStorageMultisample(GlRenderbuffer, Samples, format, _width, _height);
        _gl.BindRenderbuffer(GlRenderbuffer, 0);
        return id;
    }

    private void Release()
    {
        if (_framebuffer == 0) return;
        // Unloading the framebuffer deletes its depth buffer too.
        Rlgl.UnloadFramebuffer(_framebuffer);
        uint color = _color;
        _gl.DeleteRenderbuffers(1, &color);
        _framebuffer = _color = _depth = 0;
    }

    public void Dispose() => Release();

    private sealed class GlFunctions
    {
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<int, uint, void> BindRenderbuffer;
        public delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
        public delegate* unmanaged<int, uint, void> BindFramebuffer;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

        public static GlFunctions? TryLoad()
        {
            try
            {
                var gl = new GlFunctions
                {
                    GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"),
                    DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"),
                    BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer"),
                    RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample"),
                    BindFramebuffer = (delegate* unmanaged<int, uint, void>)Find("glBindFramebuffer"),
                    BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer"),
                };
                bool complete = gl.GenRenderbuffers != null && gl.DeleteRenderbuffers != null && gl.BindRenderbuffer != null &&
                                gl.RenderbufferStorageMultisample != null && gl.BindFramebuffer != null && gl.BlitFramebuffer != null;
                return complete ? gl : null;
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        private static nint Find(string name)
        {
            byte* text = (byte*)Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                return GetProcAddress(text);
            }
            finally
            {
                Marshal.FreeCoTaskMem((nint)text);
            }
        }

        [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
        private static extern nint GetProcAddress(byte* name);
    }
}
