// The yardstick for the program's start-up: an SDL window with an OpenGL context that shows one cleared frame,
// prints the wall-clock time of that frame in Unix milliseconds and ends.
using SDL;
using static SDL.SDL3;

unsafe
{
    SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"emptywindow: no display ({SDL_GetError()})");
        return 1;
    }
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    var window = SDL_CreateWindow("empty", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    var context = window == null ? null : SDL_GL_CreateContext(window);
    if (context == null)
    {
        Console.Error.WriteLine($"emptywindow: no OpenGL ({SDL_GetError()})");
        return 1;
    }
    SDL_GL_SetSwapInterval(1);
    IntPtr clearColor = SDL_GL_GetProcAddress("glClearColor"), clear = SDL_GL_GetProcAddress("glClear");
    ((delegate* unmanaged<float, float, float, float, void>)(void*)clearColor)(0, 0, 0, 1);
    const uint ColorBufferBit = 0x4000;
    ((delegate* unmanaged<uint, void>)(void*)clear)(ColorBufferBit);
    SDL_ShowWindow(window);
    SDL_GL_SwapWindow(window);
    Console.WriteLine($"first frame {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}");
    SDL_GL_DestroyContext(context);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
