using Kelvaro.Sounds;

const double EffectDecibels = -22.5;
const double MusicDecibels = -30.5;

if (args is not [var folder])
{
    Console.Error.WriteLine("Name the folder to write the sounds to.");
    return 2;
}

Directory.CreateDirectory(folder);

foreach (var (name, effect) in Effects.All)
    Save(name, Room.Parlour.Around(effect).HighPass(50).AtLoudness(EffectDecibels).Trimmed(), Signal.Rate);

// The instruments have next to nothing above 8 kHz, so half the rate loses nothing but size.
foreach (var (name, piece) in Music.All)
    Save(name, Room.Hall.Around(piece.Play()).HighPass(50).Looped(piece.Seconds).AtLoudness(MusicDecibels), Signal.Rate / 2);

return 0;

void Save(string name, Signal signal, int rate) => WaveFile.Write(Path.Combine(folder, $"{name}.wav"), signal, rate);
