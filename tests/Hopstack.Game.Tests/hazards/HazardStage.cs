/*
 * Sets up the engine, canvas, pause hub and sound service that a single hazard needs, so that its
 * tests can run without a round. The caller's build callback adds the hazard to the canvas, and
 * tests then drive it through Host, Hub and Sound.
 */
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Hazards;

/// <summary>A small stage for the hazards without a round: a canvas, the pause hub and a sound service with two tunes.</summary>
internal sealed class HazardStage
{
    public HazardStage(Action<SceneObject> build)
    {
        Host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        var engine = Host.Engine;
        engine.Build(() =>
        {
            var canvas = new SceneObject(engine, "Canvas");
            canvas.Stretch(Vector2.Zero);
            Hub = new SceneObject(engine, "Hub", canvas).AddComponent<PauseManager>();
            var holder = new SceneObject(engine, "Sound", canvas);
            var music = new SceneObject(engine, "Music", holder).AddComponent<AudioChannel>();
            Sound = holder.AddComponent<SoundManager>();
            Sound.musicSource = music;
            // Both tunes are set before the hazard is built, so they are in place whenever it
            // first uses the sound service.
            Sound.inGame = InGame;
            Sound.warning = WarningTune;
            build(canvas);
            return canvas;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public PauseManager Hub { get; private set; } = null!;

    public SoundManager Sound { get; private set; } = null!;

    /// <summary>
    /// The clips hold no sound; tests tell them apart by reference.
    /// </summary>
    public SoundClip InGame { get; } = new(null);

    public SoundClip WarningTune { get; } = new(null);
}
