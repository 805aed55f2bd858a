using System.Globalization;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// The frame benchmark: one window draws the same scene, 200 turning pictures on a few textures and 30 texts, first
/// through the engine (step, draw list, our batcher and text) and then through MonoGame's own SpriteBatch with
/// FontStashSharp's SpriteBatch text. Each side warms up, then the time from one frame to the next (update, draw and
/// present, vsync off) and the bytes allocated are measured over the same number of frames.
/// </summary>
internal sealed class FrameBenchmarkGame : Game
{
    private const int ImageCount = 200;
    private const int LabelCount = 30;
    private const int WarmUpFrames = 120;
    private const int Columns = 10;
    private static readonly Vector2 imageSize = new(90, 80);
    private static readonly string[] labelTexts = ["Score 12,345", "PERFECT", "Nice", "Best 98,760", "Gold 1,200", "x12 COMBO"];

    private readonly HostWindow window;
    private readonly int measuredFrames;
    private readonly Engine engine = new(seed: 1);
    private readonly DrawList drawList = new();
    private readonly SceneObject[] images = new SceneObject[ImageCount];
    private readonly (Vector2 Position, string Text, float Size)[] labels = new (Vector2, string, float)[LabelCount];
    private readonly Texture2D[] textures = new Texture2D[4];
    private readonly BenchmarkMeter[] meters;
    private DrawListRenderer? renderer;
    private SpriteBatchRenderer? spriteBatch;
    private FontSet? fonts;
    private int phase;
    private int phaseFrame;

    public FrameBenchmarkGame(HostOptions options)
    {
        window = new HostWindow(this, options, vsync: false);
        measuredFrames = options.Frames ?? 600;
        meters = [new BenchmarkMeter(WarmUpFrames, measuredFrames), new BenchmarkMeter(WarmUpFrames, measuredFrames)];
    }

    protected override void LoadContent()
    {
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = MakeTexture(i);
        }

        fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), engine.Log);
        engine.Log.AddSink(DiagnosticLog.ConsoleSink);
        renderer = new DrawListRenderer(GraphicsDevice, fonts);
        spriteBatch = new SpriteBatchRenderer(GraphicsDevice, fonts);
        BuildScene();
    }

    protected override void Update(GameTime gameTime)
    {
        if (meters[phase].Tick())
        {
            phase++;
            phaseFrame = 0;
            if (phase == 2)
            {
                Report();
                Exit();
                return;
            }
        }

        phaseFrame++;
        var time = phaseFrame / 60f;
        for (var i = 0; i < images.Length; i++)
        {
            images[i].LocalEulerAngles = new Vector3(0, 0, Angle(i, time));
        }

        if (phase == 0)
        {
            engine.Step(1f / 60f);
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        window.ClearBars();
        var letterbox = window.Letterbox(engine.CanvasSize);
        if (phase == 0)
        {
            DrawListBuilder.Build(engine, drawList);
            renderer!.Draw(drawList, letterbox);
        }
        else
        {
            DrawWithSpriteBatch(letterbox);
        }

        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            renderer?.Dispose();
            spriteBatch?.Dispose();
            foreach (var texture in textures)
            {
                texture?.Dispose();
            }
        }

        base.Dispose(disposing);
    }

    private static float Angle(int i, float time) => i * 7f + time * 45f;

    private static Vector2 ImagePosition(int i, Vector2 canvas)
    {
        var cell = new Vector2(canvas.X / Columns, canvas.Y / (ImageCount / Columns));
        return new Vector2((i % Columns + 0.5f) * cell.X - canvas.X / 2, canvas.Y / 2 - (i / Columns + 0.5f) * cell.Y);
    }

    private void BuildScene()
    {
        var root = new SceneObject(engine, "Benchmark");
        root.Stretch(Vector2.Zero);
        for (var i = 0; i < images.Length; i++)
        {
            var texture = textures[i % textures.Length];
            var picture = new SceneObject(engine, "Image" + i, root) { LocalPosition = new Vector3(ImagePosition(i, engine.CanvasSize), 0) };
            picture.SetSize(imageSize);
            var image = picture.AddComponent<Image>();
            image.Sprite = new Sprite(texture.Name, texture.Width, texture.Height, texture);
            images[i] = picture;
        }

        for (var i = 0; i < labels.Length; i++)
        {
            var position = new Vector2((i % 3 - 1) * 340f, 880f - i / 3 * 190f);
            var text = labelTexts[i % labelTexts.Length];
            var size = 40f + i % 4 * 10f;
            labels[i] = (position, text, size);
            var holder = new SceneObject(engine, "Label" + i, root) { LocalPosition = new Vector3(position, 0) };
            holder.SetSize(new Vector2(330, 90));
            var label = holder.AddComponent<TextLabel>();
            label.Text = text;
            label.FontSize = size;
            label.Alignment = TextAlignment.UpperLeft;
        }
    }

    private void DrawWithSpriteBatch(in Letterbox letterbox)
    {
        var batch = spriteBatch!;
        batch.Begin(letterbox);
        var time = phaseFrame / 60f;
        for (var i = 0; i < images.Length; i++)
        {
            var texture = textures[i % textures.Length];
            batch.DrawPicture(texture, null, ImagePosition(i, engine.CanvasSize), imageSize, Angle(i, time) * MathF.PI / 180f, XnaColor.White);
        }

        foreach (var (position, text, size) in labels)
        {
            batch.DrawText(batch.Regular.GetFont(MathF.Round(size * letterbox.Scale)), text, position + new Vector2(-165, 45), XnaColor.White);
        }

        batch.End();
    }

    private Texture2D MakeTexture(int index)
    {
        const int side = 64;
        var pixels = new XnaColor[side * side];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(side - 1 - x, side - 1 - y));
                var shade = (byte)(120 + (x + y + index * 40) % 120);
                pixels[y * side + x] = edge < 4 ? XnaColor.White : new XnaColor(shade, (byte)(index * 60), (byte)(255 - shade), (byte)255);
            }
        }

        var texture = new Texture2D(GraphicsDevice, side, side) { Name = "Benchmark" + index };
        texture.SetData(pixels);
        return texture;
    }

    private void Report()
    {
        var ratio = BenchmarkMeter.Ratio(meters[0], meters[1]);
        var letterbox = window.Letterbox(engine.CanvasSize);
        var lines = new[]
        {
            $"frame benchmark: {ImageCount} images on {textures.Length} textures, {LabelCount} texts, {letterbox.WindowWidth}x{letterbox.WindowHeight} window, {measuredFrames} frames each after {WarmUpFrames} warm-up",
            $"  engine draw list:   {meters[0].Figures()}, {renderer!.DrawCalls} draw calls",
            $"  SpriteBatch:        {meters[1].Figures()}",
            $"  ratio:              {ratio:0.000} (target <= 1.25)",
        };
        foreach (var line in lines)
        {
            Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
        }
    }
}
