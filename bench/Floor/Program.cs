using Raylib_cs;

// The floor of the stack: a bare Raylib-cs window of the game's size that draws as many rectangles and texts as a
// full Vinto board does, for the frames given (default 1), then closes. It prints the Unix times (ms) at which its
// window was open and its first frame was presented, as the game logs them.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
const int Width = 612, Height = 1088, Rects = 120, Texts = 40;
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(Width, Height, "floor");
var windowOpen = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
Raylib.SetTargetFPS(60);
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(20, 23, 31, 255));
    for (var i = 0; i < Rects; i++)
        Raylib.DrawRectangleRounded(new Rectangle(10 + i % 4 * 150, 200 + i / 4 % 8 * 105, 130, 95), 0.2f, 8, new Color(200, 120, 60, 255));
    for (var i = 0; i < Texts; i++)
        Raylib.DrawText("2048", 30 + i % 4 * 150, 230 + i / 4 % 10 * 85, 32, Color.White);
    Raylib.EndDrawing();
    if (frame != 0) continue;
    var presented = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    // Printed after the frame, so that the console's start is in neither figure.
    Console.WriteLine($"window open at {windowOpen}");
    Console.WriteLine($"first frame presented at {presented}");
}
Raylib.CloseWindow();
