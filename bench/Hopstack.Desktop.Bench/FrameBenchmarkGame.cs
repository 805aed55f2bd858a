/*
 * Drives two ways of drawing one scene through MonoGame's loop and compares their times.
 * LoadContent makes the pictures, both renderers and the scene; Update opens a timed frame, Draw
 * picks the renderer by the meter's side, and EndDraw closes the frame and passes the turn on.
 * Both sides take their angles from sceneFrame, which keeps their pictures alike. Once the meter
 * is done, the next Update prints the report and exits.
 */
using System.Globalization;
using Hopstack.Desktop.Assets;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// The frame benchmark: one window draws the same scene, 200 turning pictures and 30 texts, through the engine (step,
/// draw list, our batcher and text) and through MonoGame's own SpriteBatch with FontStashSharp's SpriteBatch text,
/// the two taking turns frame by frame. The pictures are loaded as the game loads its own (files read by the game's
/// loader, placed on the shared atlas), so both sides draw them from one texture as the game does. After a warm-up,
/// each frame is timed from its update until the GPU has finished showing it (vsync off).
/// </summary>
internal sealed class FrameBenchmarkGame : Game
{
    private const int ImageCount = 200;
    private const int LabelCount = 30;
    /// <summary>
    /// Per side: with two sides, 240 frames pass before measuring starts.
    /// </summary>
    private const int WarmUpFrames = 120;
    private const int Columns = 10;
    private const int PictureCount = 4;
    private static readonly Vector2 imageSize = new(90, 80);
    private static readonly string[] labelTexts = ["Score 12,345", "PERFECT", "Nice", "Best 98,760", "Gold 1,200", "x12 COMBO"];

    private readonly HostWindow window;
    private readonly AlternatingMeter meter;
    private readonly Engine engine = new(seed: 1);
    private readonly DrawList drawList = new();
    private readonly SceneObject[] images = new SceneObject[ImageCount];
    private readonly (Vector2 Position, string Text, float Size)[] labels = new (Vector2, string, float)[LabelCount];
    private readonly Sprite[] pictures = new Sprite[PictureCount];
    private readonly TextureAtlas atlas = new();
    private readonly DirectoryInfo pictureFolder = Directory.CreateTempSubdirectory("hopstack-frame-bench-");
    private readonly int measuredFrames;
    private DrawListRenderer? renderer;
    private SpriteBatchRenderer? spriteBatch;
    private MonoGameAssetDecoder? decoder;
    private FontSet? fonts;
    private int sceneFrame;

    public FrameBenchmarkGame(HostOptions options)
    {
        window = new HostWindow(this, options, vsync: false);
        measuredFrames = options.Frames ?? 600;
        // Side 0 is the engine and side 1 SpriteBatch; Update, Draw and Report all rely on this
        // numbering.
        meter = new AlternatingMeter(2, WarmUpFrames, measuredFrames);
    }

    protected override void LoadContent()
    {
        engine.Log.AddSink(DiagnosticLog.ConsoleSink);
        // Needed before MakePicture, which loads through it, and given the same atlas that the
        // renderer gets below.
        decoder = new MonoGameAssetDecoder(audible: false, engine.Log, atlas);
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = MakePicture(i);
        }

        fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), engine.Log);
        renderer = new DrawListRenderer(GraphicsDevice, fonts, atlas);
        spriteBatch = new SpriteBatchRenderer(GraphicsDevice, fonts);
        BuildScene();
    }

    protected override void Update(GameTime gameTime)
    {
        // Checked before BeginFrame, so the report holds only frames that EndDraw has closed.
        if (meter.Done)
        {
            Report();
            Exit();
            return;
        }

        meter.BeginFrame();
        // Both sides draw the scene at the same moments: it moves on every other frame.
        if (meter.Side == 0)
        {
            sceneFrame++;
            // Scene time comes from the frame count, not the clock, so a slow machine draws the
            // same angles as a fast one.
            var time = sceneFrame / 60f;
            for (var i = 0; i < images.Length; i++)
            {
                images[i].LocalEulerAngles = new Vector3(0, 0, Angle(i, time));
            }

            // Only side 0 steps the engine, and the step counts towards its time.
            engine.Step(1f / 60f);
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // Runs ahead of both sides with the largest possible time allowance, because
        // DrawWithSpriteBatch takes each picture's texture without a null check.
        decoder!.UploadDecoded(GraphicsDevice, TimeSpan.MaxValue);
        window.ClearBars();
        var letterbox = window.Letterbox(engine.CanvasSize);
        if (meter.Side == 0)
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

    /// <summary>
    /// The order matters: base.EndDraw presents, FinishGpu waits for the GPU, and only then is the
    /// time taken. EndFrame also changes Side, so it has to come after all of the frame's drawing.
    /// </summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        NativeDisplay.FinishGpu();
        meter.EndFrame();
    }

    protected override void Dispose(bool disposing)
    {
        // The renderers go before the fonts and atlas they were given. The null checks cover a
        // game disposed before its content was loaded.
        if (disposing)
        {
            renderer?.Dispose();
            spriteBatch?.Dispose();
            fonts?.Dispose();
            atlas.Dispose();
            try
            {
                pictureFolder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// Degrees: picture 3 at 2 seconds stands at 21 + 90 = 111.
    /// </summary>
    private static float Angle(int i, float time) => i * 7f + time * 45f;

    /// <summary>
    /// Centre of a picture's grid cell, with the origin mid-canvas and y pointing up. On a 1000 by
    /// 2000 canvas a cell is 100 by 100, so picture 0 lies at (-450, 950) and picture 199 at (450,
    /// -950).
    /// </summary>
    private static Vector2 ImagePosition(int i, Vector2 canvas)
    {
        var cell = new Vector2(canvas.X / Columns, canvas.Y / (ImageCount / Columns));
        return new Vector2((i % Columns + 0.5f) * cell.X - canvas.X / 2, canvas.Y / 2 - (i / Columns + 0.5f) * cell.Y);
    }

    /// <summary>
    /// Needs the pictures loaded, and records images and labels as it goes: Update turns the
    /// images, and DrawWithSpriteBatch draws the labels from their stored values.
    /// </summary>
    private void BuildScene()
    {
        var root = new SceneObject(engine, "Benchmark");
        root.Stretch(Vector2.Zero);
        for (var i = 0; i < images.Length; i++)
        {
            var picture = new SceneObject(engine, "Image" + i, root) { LocalPosition = new Vector3(ImagePosition(i, engine.CanvasSize), 0) };
            picture.SetSize(imageSize);
            var image = picture.AddComponent<Image>();
            image.Sprite = pictures[i % pictures.Length];
            images[i] = picture;
        }

        for (var i = 0; i < labels.Length; i++)
        {
            // Three columns 340 apart, rows going down by 190: label 0 is at (-340, 880), label 29
            // at (340, -830).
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

    /// <summary>
    /// Draws from the stored values instead of the scene objects. sceneFrame has not moved since
    /// side 0's turn, so the angles match the frame just shown.
    /// </summary>
    private void DrawWithSpriteBatch(in Letterbox letterbox)
    {
        var batch = spriteBatch!;
        batch.Begin(letterbox);
        var time = sceneFrame / 60f;
        for (var i = 0; i < images.Length; i++)
        {
            var picture = ((DeferredPicture)pictures[i % pictures.Length].Native!).Texture(GraphicsDevice)!.Value;
            var texture = picture.Current!;
            // Turns the atlas's 0-to-1 coordinates into pixels: a UvMin of 0.25 times a TexelSize
            // of 256 gives pixel 64.
            var (min, size) = (picture.UvMin * picture.TexelSize, picture.UvSize * picture.TexelSize);
            // Rounded, as a bare cast would cut 63.99 down to 63 and shift the picture by a pixel.
            var place = new Microsoft.Xna.Framework.Rectangle(
                (int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
            // The scene's angles are in degrees, while this call is handed radians.
            batch.DrawPicture(texture, place, ImagePosition(i, engine.CanvasSize), imageSize, Angle(i, time) * MathF.PI / 180f, XnaColor.White);
        }

        foreach (var (position, text, size) in labels)
        {
            // The font is picked at its size in window pixels: size 50 at scale 0.5 asks for 25.
            // The offset is half the label's 330 by 90 box, leading from its centre to the upper
            // left corner where the engine's label starts.
            batch.DrawText(batch.Regular.GetFont(MathF.Round(size * letterbox.Scale)), text, position + new Vector2(-165, 45), XnaColor.White);
        }

        batch.End();
    }

    /// <summary>A 64-pixel square picture with a white frame, written as a PNG and loaded by the game's loader.</summary>
    private Sprite MakePicture(int index)
    {
        const int side = 64;
        var pixels = new XnaColor[side * side];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                // Distance to the nearest side, so pixels 0 to 3 from a side form the white frame.
                var edge = Math.Min(Math.Min(x, y), Math.Min(side - 1 - x, side - 1 - y));
                // Stays within 120 to 239, so the cast to byte loses nothing; the index shifts the
                // stripes from picture to picture.
                var shade = (byte)(120 + (x + y + index * 40) % 120);
                pixels[y * side + x] = edge < 4 ? XnaColor.White : new XnaColor(shade, (byte)(index * 60), (byte)(255 - shade), (byte)255);
            }
        }

        var file = Path.Combine(pictureFolder.FullName, $"Benchmark{index}.png");
        // The block closes the stream before the decoder opens the file.
        using (var texture = new Texture2D(GraphicsDevice, side, side))
        using (var stream = File.Create(file))
        {
            texture.SetData(pixels);
            texture.SaveAsPng(stream, side, side);
        }

        return decoder!.DecodeSprite("Benchmark" + index, file);
    }

    /// <summary>
    /// Needs LoadContent to have run, as it reads the renderer's cost. The ratio is side 0 over
    /// side 1, so below 1 the engine is the faster.
    /// </summary>
    private void Report()
    {
        var letterbox = window.Letterbox(engine.CanvasSize);
        var cost = renderer!.Cost;
        var lines = new[]
        {
            $"frame benchmark: {ImageCount} images of {PictureCount} pictures on the atlas, {LabelCount} texts, {letterbox.WindowWidth}x{letterbox.WindowHeight} window, the two sides in turn, {measuredFrames} frames each after {WarmUpFrames} warm-up",
            $"  engine draw list:   {meter.Figures(0)}, {cost.MeanDrawCalls:0.0} draw calls",
            $"  SpriteBatch:        {meter.Figures(1)}",
            $"  ratio:              {meter.Ratio(0, 1):0.000} (target <= 1.05)",
        };
        foreach (var line in lines)
        {
            Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
        }
    }
}
