/*
 * Checks how the input system picks who receives an event: the top-most widget for clicks, the
 * scroll view for drags, the focused field for typing and the top-most handler for the back key.
 * The tests act through the headless host, which finds widgets by name, and record what happened
 * in lists or counters. Button and BackProbe are also used by other test classes in this project.
 */
using System.Numerics;

namespace Chestlight.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// Places the button about the parent's centre, 200 by 100, so pos is the offset of its middle.
    /// </summary>
    internal static GameObject Button(GameObject parent, string name, Vector2 pos, Action onClick)
    {
        var o = parent.AddChild(name);
        o.Place(new Vector2(0.5f, 0.5f), pos, new Vector2(200, 100));
        o.AddComponent<Image>();
        o.AddComponent<Button>().AddListener(onClick);
        return o;
    }

    [Fact]
    public void Clicks_reach_the_top_most_widget_only_and_hidden_or_covered_ones_cannot_be_clicked()
    {
        var (host, root) = TestScene.Canvas();
        var clicks = new List<string>();
        Button(root, "under", Vector2.Zero, () => clicks.Add("under"));
        var label = Button(root, "label", new Vector2(300, 0), () => clicks.Add("label"));
        var text = label.AddChild("caption");
        text.Stretch();
        text.AddComponent<Text>().Value = "Go";
        // The cover spans 200 units each way from the centre. The button "label" starts at 200, so
        // it stays free, while "under" lies wholly beneath. An Image without a Button is enough to
        // block a click.
        var cover = root.AddChild("cover");
        cover.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        cover.AddComponent<Image>();

        Assert.False(host.CanClick("under", out var why, out _));
        Assert.Contains("covered by 'root/cover'", why);
        host.Click("label");
        Assert.Equal(["label"], clicks);

        label.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.Click("label"));
        cover.SetActive(false);
        host.Click("under");
        Assert.Equal(["label", "under"], clicks);
    }

    [Fact]
    public void A_press_that_drags_scrolls_the_list_instead_of_clicking()
    {
        var (host, root) = TestScene.Canvas();
        var clicked = 0;
        var (view, content, _) = TestScene.ListView(root, 20, "item", item =>
        {
            item.AddComponent<Image>();
            item.AddComponent<Button>().AddListener(() => clicked++);
        });
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia the list stays where the drag leaves it, so the position can be worked
        // out.
        scroll.Inertia = false;
        host.Step();
        Assert.Equal(4000, content.SizeDelta.Y);
        Assert.False(host.CanClick("item10"));

        host.Drag("view", new Vector2(0, 1600), frames: 8);
        Assert.Equal(0, clicked);
        // The content is 4000 high and can scroll by 3200, so the view shows 800. A drag of 1600
        // is half the way, and the position runs from 1 at the top to 0 at the bottom: 0.5.
        Assert.Equal(1 - 1600f / 3200, scroll.VerticalNormalizedPosition, 2);
        Assert.True(host.CanClick("item9"));
        host.Click("item9");
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Typing_goes_to_the_focused_input_and_respects_its_limit_in_whole_characters()
    {
        var (host, root) = TestScene.Canvas();
        var field = TestScene.NameField(root);
        field.CharacterLimit = 5;
        var changes = new List<string>();
        field.OnValueChanged += changes.Add;

        host.TypeKeys("ignored");
        Assert.Equal("", field.Text);
        // The emoji with its skin tone counts as one character, so five fit and the "!" is
        // dropped, although the kept text is eight UTF-16 units long.
        host.Type("name", "Ива👍🏽н!");
        Assert.Equal("Ива👍🏽н", field.Text);
        host.PressKey(Key.Backspace);
        Assert.Equal("Ива👍🏽", field.Text);
        host.PressKey(Key.Backspace);
        Assert.Equal("Ива", field.Text);
        // One change per typed text or key press, not per character; the text typed before the
        // field had focus raised none.
        Assert.Equal(["Ива👍🏽н", "Ива👍🏽", "Ива"], changes);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_most_modal_first()
    {
        var host = TestScene.Host();
        var root = host.Scene.CreateRoot("root");
        var log = new List<string>();
        root.AddChild("panel").AddComponent(new BackProbe { log = log, name = "panel", takes = true });
        var modal = root.AddChild("modal");
        // The modal was added after the panel and so lies above it. It takes the press, so the
        // panel hears nothing until the modal is hidden.
        modal.AddComponent(new BackProbe { log = log, name = "modal", takes = true });
        host.PressBack();
        modal.SetActive(false);
        host.PressBack();
        Assert.Equal(["modal", "panel"], log);
    }

    /// <summary>
    /// Probes given the same list write into one log, so it shows who heard a press and in which
    /// order. The takes value is returned as the answer: false lets the press go on to the next
    /// handler.
    /// </summary>
    internal sealed class BackProbe : Component, IBackHandler
    {
        public List<string> log = [];
        public string name = "";
        public bool takes;

        public bool OnBack()
        {
            log.Add(name);
            return takes;
        }
    }
}
