using Raylib_cs;

// The floor for the program's start-up: a raylib window of the game's size and flags that draws
// one frame and closes, with nothing of the engine or the game in it.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady()) return 1;
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(42, 31, 94, 255));
Raylib.DrawText("bare", 20, 20, 40, Color.White);
Raylib.EndDrawing();
Raylib.CloseWindow();
return 0;
