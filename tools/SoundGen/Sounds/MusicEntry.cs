using SoundGen.Sequencing;

namespace SoundGen.Sounds;

/// <summary>A music loop: its resource path (no extension) and the song that renders it.</summary>
public sealed record MusicEntry(string Path, Func<Song> Build);
