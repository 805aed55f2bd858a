using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Audio;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// A game booted for a window: its engine with the log, the profile store, the audio device and the asset loader in
/// place, and the first screen opened. Booting needs no GPU (pictures decode on workers and wait for the window to
/// upload them), so the window can boot its game on a worker while it comes up itself.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    private readonly HostServices services;

    private BootedGame(Engine engine, HostServices services, MonoGameAssetDecoder decoder)
    {
        Engine = engine;
        this.services = services;
        Decoder = decoder;
    }

    public Engine Engine { get; }

    /// <summary>The loader whose decoded pictures the window puts on the GPU.</summary>
    public MonoGameAssetDecoder Decoder { get; }

    /// <summary>
    /// Boots a game with <paramref name="options"/>; throws <see cref="ProfileUnavailableException"/> when the profile
    /// cannot be opened.
    /// </summary>
    public static BootedGame Boot(HostOptions options)
    {
        var engine = new Engine(options.Seed);
        var services = HostServices.Attach(engine, options);
        try
        {
            // The store opens on its own worker meanwhile.
            engine.Audio = AudioStartup.Open(() => AudioStartup.OpenMonoGame(engine.Log), engine.Log);
            var decoder = new MonoGameAssetDecoder(engine.Audio.IsAudible, engine.Log);
            engine.Assets = new AssetLibrary(AssetLibrary.DefaultRoot, decoder, engine.Log);
            services.StartGame();
            return new BootedGame(engine, services, decoder);
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the store to put what it holds on disk (see <see cref="HostServices.FlushStore"/>).</summary>
    public bool FlushStore(TimeSpan timeout) => services.FlushStore(timeout);

    /// <summary>Closes the store.</summary>
    public void Dispose() => services.Dispose();
}
