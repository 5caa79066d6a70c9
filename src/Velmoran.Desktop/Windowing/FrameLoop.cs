using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>Drives an app from a window: it steps whether or not the window is seen, and draws only what has changed.</summary>
public sealed unsafe class FrameLoop(Window window, Runtime runtime)
{
    // With nothing to draw the game still has timers, computer players and a network to serve.
    private static readonly TimeSpan IdlePeriod = TimeSpan.FromSeconds(1.0 / 30);

    private readonly FrameTimer _timer = new(runtime.TimeProvider);
    private bool _isActive = true;
    private bool _pictureLost = true;
    private bool _isInFrame;

    /// <summary>How many pictures have been drawn.</summary>
    public long Draws { get; private set; }

    /// <summary>How long the last frame took, from the start of its step to its picture; the rest after it is not counted.</summary>
    public TimeSpan LastFrame { get; private set; }

    /// <summary>Runs frames at the display's pace, sleeping between them, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        using var self = new GCHandle<FrameLoop>(this);
        SDL_AddEventWatch(&WatchForLiveResize, GCHandle<FrameLoop>.ToIntPtr(self));
        try
        {
            while (!condition())
                Rest(isIdle: !RunFrame());
        }
        finally
        {
            SDL_RemoveEventWatch(&WatchForLiveResize, GCHandle<FrameLoop>.ToIntPtr(self));
        }
    }

    /// <summary>Runs one frame at once, and tells whether it drew.</summary>
    public bool RunFrame()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
        return StepAndDraw();
    }

    // While its frame is being dragged, Windows and macOS keep the thread inside the call that asks for events. They still ask
    // for pictures, and running frames from there keeps the layout, and an online game, alive.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool WatchForLiveResize(nint self, SDL_Event* e)
    {
        var loop = GCHandle<FrameLoop>.FromIntPtr(self).Target;
        if (e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == 1 && !loop._isInFrame)
            loop.StepAndDraw();
        return true;
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.Device.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when _isActive:
                // A press that is still queued would otherwise begin its drag after the cancelling.
                StepAndDraw();
                runtime.SetWindowActive(_isActive = false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when !_isActive:
                runtime.SetWindowActive(_isActive = true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                _pictureLost = true;
                break;
            default:
                InputTranslator.Report(e, runtime.Input, window.PixelDensity);
                break;
        }
    }

    private bool StepAndDraw()
    {
        _isInFrame = true;
        Step();
        bool drew = Draw();
        LastFrame = _timer.Elapsed;
        _isInFrame = false;
        return drew;
    }

    private void Step()
    {
        var (gap, slept) = _timer.BeginFrame();
        if (slept)
        {
            Log.Info($"Woke after {gap.TotalSeconds:0} s.");
            runtime.SetSuspended(true);
            runtime.SetSuspended(false);
        }

        var pixels = window.PixelSize;
        runtime.Screen.Resize(pixels.Width, pixels.Height);
        runtime.Step(gap.TotalSeconds);
        window.SetCursor(runtime.Input.Cursor);
    }

    private bool Draw()
    {
        bool isDue = (runtime.Screen.NeedsDraw || _pictureLost) && window.IsVisible;
        if (!isDue || window.Renderer.BeginFrame(window.PixelSize) is not { } canvas)
            return false;

        runtime.Screen.Draw(canvas);
        window.Renderer.Present();
        _pictureLost = false;
        Draws++;
        return true;
    }

    // Input ends the idle wait but not the first one, or a fast mouse would run a thousand frames a second.
    private void Rest(bool isIdle)
    {
#pragma warning disable RS0030 // The window thread really waits for the next frame; nothing else runs on it meanwhile.
        Thread.Sleep(MillisecondsLeftOf(window.RefreshPeriod));
#pragma warning restore RS0030
        if (isIdle)
            SDL_WaitEventTimeout(null, MillisecondsLeftOf(IdlePeriod));
    }

    private int MillisecondsLeftOf(TimeSpan period) => Math.Max(0, (int)(period - _timer.Elapsed).TotalMilliseconds);
}
