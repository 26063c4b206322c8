// Synthesises every sound and tune of the game into content/Sounds. Needs `oggenc` (the package vorbis-tools).
using System.ComponentModel;
using Rimfall.Sounds;

if (args is not [var folder])
{
    Console.Error.WriteLine("usage: dotnet run --project tools/sounds -- content/Sounds");
    return 2;
}

try
{
    foreach (var (name, sound) in InterfaceSounds.All().Concat(RideSounds.All()).Concat(CombatSounds.All()).Concat(Voices.All()))
    {
        OggFile.Write(Path.Join(folder, "Effects", name + ".ogg"), sound);
    }

    foreach (var (name, song) in Songs.All())
    {
        OggFile.Write(Path.Join(folder, name + ".ogg"), song.Render());
    }

    return 0;
}
catch (Win32Exception)
{
    Console.Error.WriteLine("oggenc was not found: install the package vorbis-tools.");
    return 1;
}
