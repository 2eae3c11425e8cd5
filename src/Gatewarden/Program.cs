using System.Numerics;
using Engine.Desktop;
using Engine.Desktop.Meshes;
using Engine.Desktop.Rendering;
using Raylib_cs;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"{error}\n{LaunchOptions.Usage}");
    return LaunchOptions.BadArgumentsExitCode;
}
if (!DisplayCheck.IsDisplayAvailable())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return DisplayCheck.NoDisplayExitCode;
}

DesktopWindow.Open();
Raylib.SetTargetFPS(60);
var shader = new LitShader();
var material = new LitMaterial(shader);
Mesh[] shapes =
[
    MeshUpload.Upload(PrimitiveShapes.Box(Vector3.One)),
    MeshUpload.Upload(PrimitiveShapes.Sphere(0.5f)),
    MeshUpload.Upload(PrimitiveShapes.Capsule(0.5f, 2f)),
    MeshUpload.Upload(PrimitiveShapes.Cylinder(0.5f, 2f)),
];
var ground = MeshUpload.Upload(PrimitiveShapes.Plane(40f, 40f));
var camera = new Camera3D(new Vector3(0f, 5f, -10f), new Vector3(0f, 1f, 0f), Vector3.UnitY, 60f, CameraProjection.Perspective);
var exitCode = 0;
for (var frame = 0; options.FrameLimit is not { } limit || frame < limit; frame++)
{
    if (Raylib.WindowShouldClose())
        break;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(135, 190, 235, 255));
    shader.SetLighting(new Vector3(0.35f), new Vector3(-0.4f, -1f, 0.3f), new Vector3(0.9f, 0.85f, 0.75f));
    shader.SetFog(FogKind.Linear, new Vector3(135f, 190f, 235f) / 255f, 0f, 10f, 60f);
    shader.SetViewPosition(camera.Position);
    Raylib.BeginMode3D(camera);
    material.Draw(ground, new Color(90, 140, 70, 255), Matrix4x4.Identity);
    for (var i = 0; i < shapes.Length; i++)
    {
        var pose = Matrix4x4.CreateFromYawPitchRoll(frame * 0.01f + i, 0.3f, 0f) * Matrix4x4.CreateTranslation(-3f + 2f * i, 1f, 0f);
        material.Draw(shapes[i], new Color(60 + 45 * i, 80, 200, 255), pose);
    }
    Raylib.EndMode3D();
    if (options.ScreenshotPath is { } path && frame + 1 == options.FrameLimit && !Screenshot.Write(path))
    {
        Console.Error.WriteLine($"could not write the screenshot to {path}");
        exitCode = 1;
    }
    Raylib.EndDrawing();
}
material.Dispose();
shader.Dispose();
DesktopWindow.Close();
return exitCode;
