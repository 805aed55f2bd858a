// Renders the game's music and sound effects with a small synthesiser of our own and checks the files.
//   dotnet run --project tools/SoundGen -c Release -- src/Hopstack.Game/assets          render, then check
//   dotnet run --project tools/SoundGen -c Release -- --check src/Hopstack.Game/assets  check only
using SoundGen.Sounds;

var checkOnly = args.Length == 2 && args[0] == "--check";
if (args.Length != 1 && !checkOnly)
{
    Console.Error.WriteLine("usage: SoundGen [--check] <assets folder>");
    return 2;
}

var assetsRoot = args[^1];
if (!checkOnly)
{
    SoundWriter.WriteAll(assetsRoot);
}

return SoundCheck.Run(assetsRoot) == 0 ? 0 : 1;
