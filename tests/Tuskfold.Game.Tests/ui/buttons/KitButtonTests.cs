/*
 * Checks when the kit's button and tab let a tap or a change through, and when they sound. Place
 * puts the plain control and the kit component on one node under a fresh canvas, and the sound
 * actions write to a list that the tests count.
 */
namespace Tuskfold.Game.Tests;

public sealed class KitButtonTests() : GameTest(FrameStage.Open())
{
    private readonly List<string> _sounds = [];

    [Fact]
    public void AButtonDropsRepeatedTapsAndTapsWhileItsInputIsOff()
    {
        BaseButton.RegisterSEAction(_sounds.Add);
        var button = Place(new Button(), new BaseButton { InputInterval = 0.5f, SEName = "click" });
        using var clicks = button.OnClick.ToLiveList();
        using var firsts = button.OnOnce.ToLiveList();
        // With an interval of 0.5 s the tap after 0.3 s is dropped, the next falls while input is
        // off, and the last counts as the second click. OnOnce stays at one.
        foreach (var (wait, isInput, total) in new[] { (0, true, 1), (0.3f, true, 1), (1, false, 1), (1, true, 2) })
        {
            Game.Run(wait);
            button.SetInput(isInput);
            Game.Tap(button);
            Assert.Equal((total, total, 1), (clicks.Count, _sounds.Count, firsts.Count));
        }
    }

    [Fact]
    public void ATabSoundsOnlyWhenItIsTurnedOnAloud()
    {
        BaseTabBtn.RegisterSEAction(_sounds.Add);
        var off = Ui.Box(Theme.Well);
        var tab = Place(new Toggle { IsOn = { Value = true } }, new BaseTabBtn(offImg: off));
        tab.Init();
        // The toggle starts on, so the first row changes nothing and stays silent. Only the last
        // row goes from off to on without isSilent.
        foreach (var (isOn, isSilent, total) in new[]
                 {
                     (true, false, 0), (false, false, 0), (true, true, 0), (false, true, 0), (true, false, 1),
                 })
        {
            tab.SetIsOn(isOn, isSilent);
            Assert.Equal((isOn, !isOn, total), (tab.IsOn.CurrentValue, off.Node.IsActive, _sounds.Count));
        }
    }

    private static T Place<T>(Button control, T button) where T : Component
    {
        Ui.Canvas("Test", CanvasOrder.Scene).Also(control).Also(button).SetParent(Scenes.Root);
        return button;
    }
}
