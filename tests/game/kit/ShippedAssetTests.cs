using QZEngine.Testing;

namespace Kelvaro.Tests.Kit;

/// <summary>Reads every scene, template and catalogue that the game ships, and every picture they can name.</summary>
public sealed class ShippedAssetTests : IDisposable
{
    private readonly HeadlessHost host = new(KelvaroClient.Assemblies);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_scene_template_and_catalogue_loads_with_the_pictures_and_sounds_it_names()
    {
        var assets = host.Stage.Platform.Assets;
        var shelf = new SceneObject("Shelf", active: false);
        List<string> faults = [];

        // A picture or sound that a file names is read while the file loads, so a missing one fails its load. Scenes
        // that others include, and the templates that scenes clone, load with them.
        var scenes = assets.List("scenes", "*.xml").Select(file => Path.GetFileNameWithoutExtension(file)).ToList();
        var included = scenes.SelectMany(scene => IncludedBy(assets, scene)).ToHashSet();
        var loads = scenes.Except(included).Select(scene => ($"scenes/{scene}", (Action)(() => Scenes.Load(scene, shelf))))
            .Concat(assets.List("config", "*.xml").Select(file => Path.GetFileNameWithoutExtension(file))
                .Select(config => ($"config/{config}", (Action)(() => Scenes.Config<Asset>(config)))));

        foreach (var (name, load) in loads)
        {
            try
            {
                load();
            }
            catch (Exception exception) when (exception is SceneFileException or FileNotFoundException)
            {
                faults.Add($"{name}: {exception.Message}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Every_picture_draws_something()
    {
        var assets = host.Stage.Platform.Assets;
        var blank =
            from file in assets.List("art", "*.svg")
            let name = file["art/".Length..^".svg".Length]
            where !Draws(Sprite.Load(assets, name))
            select name;

        Assert.Empty(blank);
    }

    private static IEnumerable<string> IncludedBy(AssetFolder assets, string scene) =>
        System.Xml.Linq.XElement.Load(assets.Require(assets.List("scenes", $"{scene}.xml").Single()))
            .Descendants("Include").Select(include => (string)include.Attribute("scene")!);

    private static bool Draws(Sprite sprite)
    {
        using var image = sprite.Rasterize(48, 48);
        using var pixels = image.PeekPixels();
        return Enumerable.Range(0, 48 * 48).Any(i => pixels.GetPixelColor(i % 48, i / 48).Alpha > 0);
    }
}
