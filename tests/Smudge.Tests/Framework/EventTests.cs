/*
 * Checks three small notifiers: a Subject that reports changes of its value, a OneTimeEvent that
 * remembers having been raised, and a NumberAnimator that counts a label up. The first two record
 * calls as text, so the order of listeners is part of the result.
 */
using Utilities;

namespace Smudge.Tests.Framework;

public class EventTests
{
    [Fact]
    public void A_subject_tells_of_changes_only_and_finishes_a_notification_with_its_own_value()
    {
        var subject = new Subject<string?>(null);
        List<string> heard = [];
        // This listener replaces "old" during the notification. The nested round reaches Hear with
        // "new" first, then the outer round carries on with its own "old".
        subject.Subscribe((_, value) => subject.Value = value == "old" ? "new" : value);
        subject.Subscribe(Hear);

        subject.Value = null;
        subject.Value = "old";
        subject.SetWithoutNotify("quiet");
        subject.Value = "quiet";
        subject.Unsubscribe(Hear);
        subject.Value = "unheard";

        Assert.Equal(["True ", "False new", "False old"], heard);

        void Hear(bool init, string? value) => heard.Add($"{init} {value}");
    }

    [Fact]
    public void A_one_time_event_calls_early_listeners_once_ever_and_late_ones_at_once()
    {
        var happened = new OneTimeEvent();
        string heard = "";
        Action early = () => heard += "early ", gone = () => heard += "gone ", late = () => heard += "late ";
        happened.Subscribe(early);
        happened.Subscribe(gone);
        happened.Unsubscribe(gone);

        happened.Raise();
        happened.Subscribe(late);
        happened.Subscribe(late);
        happened.Reset();
        // Already called once, so it stays silent even after Reset. The late listener was called
        // on subscribing and was not stored, so it can wait for the next Raise.
        happened.Subscribe(early);
        happened.Subscribe(late);
        Assert.Equal("early late late ", heard);

        happened.Raise();
        Assert.Equal("early late late late ", heard);
    }

    [Fact]
    public void A_number_counts_from_where_it_stands_to_its_target() => Fresh.Engine(app =>
    {
        var label = new SceneObject("coins").Add<Label>();
        var animator = new NumberAnimator(label, duration: 0.5f);
        animator.InitializeValue(900);
        List<string> shown = [];

        animator.UpdateValue(1000);
        for (int i = 0; i < 7; i++)
        {
            animator.Tick(0.1f);
            shown.Add(label.Text);
        }

        // The first tick still shows the start; after that each 0.1 of 0.5 adds 20, and the target
        // holds.
        Assert.Equal(["900", "920", "940", "960", "980", "1,000", "1,000"], shown);
    });
}
