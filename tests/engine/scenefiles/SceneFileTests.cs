/*
 * Loads scene files, styles, templates and assets from XML and checks the objects that come out,
 * as well as the errors for faulty files. A test registers its assets under a path, then loads XML
 * that refers to them by name; Gadget, GadgetPart and PriceList are the types those files fill.
 * Gadget copies Count into CountAtCreation in its create hook, which shows whether members were
 * set before that hook ran.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class SceneFileTests : IDisposable
{
    private readonly HeadlessHost host = new([typeof(SceneFileTests).Assembly]);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Members_are_read_from_attributes_elements_styles_and_assets()
    {
        host.AddAsset("styles/looks.xml", """
            <Styles><Value name="ruby" value="#f00" /><Style name="Loud" tint="$(ruby)" count="1" /></Styles>
            """);
        host.AddAsset("config/deep/Prices.xml", """<PriceList><prices><Item key="2" value="1.5" /></prices></PriceList>""");

        var gadget = host.Load("""
            <Object>
              <Gadget style="Loud" count="7" friends="#B #A/B" prices="@Prices"><parts><GadgetPart size="3 4" /></parts></Gadget>
              <Object name="A"><Object name="B" /></Object>
              <Object name="B" />
            </Object>
            """).Require<Gadget>();

        // The attribute's 7 wins over the style's 1, while the tint comes from the style, which
        // reads it from the value ruby.
        Assert.Equal((new Color(1, 0, 0), 7, 7), (gadget.Tint, gadget.Count, gadget.CountAtCreation));
        // The plain name finds the B nearer to the gadget's object, although the one inside A
        // stands earlier in the file.
        Assert.Equal(["Object/B", "Object/A/B"], gadget.Friends.Select(friend => friend.Path));
        Assert.Equal(new Vector2(3, 4), Assert.Single(gadget.Parts).Size);
        Assert.Equal(1.5f, gadget.Prices!.Prices[2]);
    }

    [Fact]
    public void A_template_takes_parameters_guests_and_changes_and_keeps_its_names_to_itself()
    {
        // Attributes of the template are parameters with defaults; an empty count leaves the
        // member at 0, and a lid of false drops the object that asks for it.
        host.AddAsset("templates/Box.xml", """
            <Template count="" lid="false" friend="#Inner">
              <Object size="5 5">
                <Gadget count="$(count)" friends="$(friend)" tint="red" />
                <Object name="Lid" if="$(lid)" />
                <Object name="Inner"><Slot /></Object>
              </Object>
            </Template>
            """);

        var root = host.Load("""
            <Object name="Root">
              <Box name="Plain" />
              <Box name="Fancy" count="2" lid="true" friend="#Inner" size="9 9">
                <Gadget tint="blue" /><Object name="Guest" />
              </Box>
              <Object name="Inner" />
            </Object>
            """);

        var (plain, fancy) = (root.Children[0].Require<Gadget>(), root.Children[1].Require<Gadget>());
        Assert.Equal((0, "Root/Plain/Inner", 1), (plain.Count, plain.Friends[0].Path, plain.SceneObject.Children.Count));
        // The same text, #Inner, means the template's own object when it is the default and the
        // caller's when the caller passes it. The Gadget tag inside the box changes the tint of
        // the template's gadget, whose count stays 2.
        Assert.Equal((2, "Root/Inner", new Color(0, 0, 1)), (fancy.Count, fancy.Friends[0].Path, fancy.Tint));
        Assert.Equal(new Vector2(9), fancy.Transform.Size);
        Assert.NotNull(root.Find("Fancy/Lid"));
        Assert.NotNull(root.Find("Fancy/Inner/Guest"));
    }

    [Fact]
    public void A_clone_is_deep_points_at_its_own_parts_and_keeps_scene_calls_but_no_listeners()
    {
        var root = host.Load("""
            <Object>
              <Object name="Outside" />
              <Object name="Row">
                <Gadget friends="#Inside #Outside" poked="Gadget.Add; Gadget.Add(10); #Inside.SetActive(false)">
                  <parts><Item /></parts>
                </Gadget>
                <Object name="Inside" />
              </Object>
            </Object>
            """);
        var original = root.GetInChildren<Gadget>()!;
        original.Count = 100;
        // Added by code, so a clone must leave it behind, unlike the calls written in the file.
        original.Poked.Add(_ => Assert.Fail("The listener was cloned."));

        var copy = original.Clone(root);
        copy.Poked.Invoke(1);

        // The call without an argument gets the event's 1, the other adds its own 10: 100 + 1 + 10
        // = 111, on the copy alone.
        Assert.Equal((100, 100, 111), (original.Count, copy.CountAtCreation, copy.Count));
        // A friend inside the cloned row is swapped for its counterpart, while one outside stays
        // the same object.
        Assert.Equal([copy.SceneObject.Children[0], root.Children[0]], copy.Friends);
        Assert.Equal((true, false), (original.Friends[0].Active, copy.Friends[0].Active));
        Assert.NotSame(original.Parts[0], copy.Parts[0]);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_template_lies_dormant_until_it_is_cloned_and_a_scene_unloads_whole()
    {
        host.AddAsset("templates/Thing.xml", """<Template><Object><Gadget count="3" friends="@Thing" /></Object></Template>""");
        host.AddAsset("scenes/Inner.xml", "<Scene><Thing /></Scene>");
        host.AddAsset("scenes/Outer.xml", """<Scene><Include scene="Inner" /><Thing /></Scene>""");

        // The file gives a count of 3, yet this is 0: the template's create hook has not run. The
        // template also names itself as a friend, which must not send the loader in circles.
        Assert.Equal(0, Scenes.Template("Thing").Require<Gadget>().CountAtCreation);
        var scene = Scenes.Load("Outer");
        Assert.Equal([3, 3], host.Stage.FindAll<Gadget>().Select(gadget => gadget.CountAtCreation));

        scene.Unload();
        host.Step();
        Assert.Empty(host.Stage.FindAll<Gadget>());
    }

    [Theory]
    [InlineData("<Gizmo />", "Gizmo")]
    [InlineData("""<Gadget colour="red" />""", "colour")]
    [InlineData("""<Gadget count="many" />""", "many")]
    [InlineData("""<Gadget friends="#Nobody" />""", "Nobody")]
    [InlineData("""<Gadget friends="#Twin" /><Object name="Twin" /><Object name="Twin" />""", "Twin")]
    [InlineData("""<Gadget poked="Gadget.Explode()" />""", "Explode")]
    [InlineData("""<Gadget prices="@Missing" />""", "Missing")]
    [InlineData("""<Gadget style="Baroque" />""", "Baroque")]
    [InlineData("""<AudioSource clip="silence" />""", "silence")]
    [InlineData("""<Object wide="yes" />""", "wide")]
    [InlineData("""<Include scene="Inline1" />""", "contains itself")]
    [InlineData("<Gadget></Gizmo>", "Gizmo")]
    public void A_faulty_file_fails_with_file_line_and_name_and_leaves_nothing_behind(string secondLine, string name)
    {
        // The tested text stands on the second line, hence the 2 in the message. Each case has a
        // host of its own, so the scene is called Inline1, the name by which one case includes
        // itself.
        var fault = Assert.Throws<SceneFileException>(() => host.Load($"<Object>\n{secondLine}\n</Object>"));

        Assert.StartsWith("scenes/Inline1.xml(2): ", fault.Message);
        Assert.Contains(name, fault.Message);
        Assert.Empty(host.Stage.Roots);
    }

    private sealed class Gadget : Component
    {
        public int Count { get; set; }
        public int CountAtCreation { get; private set; }
        public Color Tint { get; set; }
        public SceneObject[] Friends { get; set; } = [];
        /// <summary>
        /// Has no setter, so items read from a file go into this list.
        /// </summary>
        public List<GadgetPart> Parts { get; } = [];
        public PriceList? Prices { get; set; }
        public SceneEvent<int> Poked { get; } = new();

        public void Add(int amount) => Count += amount;

        protected override void OnCreate() => CountAtCreation = Count;
    }

    [SceneData]
    private sealed class GadgetPart
    {
        public Vector2 Size { get; set; }
    }

    private sealed class PriceList : Asset
    {
        public Dictionary<int, float> Prices { get; } = [];
    }
}
