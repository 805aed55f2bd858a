/*
 * Checks that a notice code is queued once, handed out in posting order and refused from then on,
 * even after it has been taken. Post returns whether the code was new, and TryTake removes the
 * oldest waiting notice.
 */
namespace Hopstack.Platform.Tests.Notices;

public sealed class PlayerNoticesTests
{
    [Fact]
    public void EachCodeIsToldOnceInTheOrderPosted()
    {
        var notices = new PlayerNotices();
        Assert.False(notices.TryTake(out _));

        Assert.True(notices.Post("NoticeProfileRestored", "2026-01-15 12:00"));
        Assert.True(notices.Post("NoticeDiskFull"));
        Assert.False(notices.Post("NoticeDiskFull"));
        // The code alone decides what is a duplicate; a different detail doesn't make it new.
        Assert.False(notices.Post("NoticeProfileRestored", "another time"));

        Assert.True(notices.TryTake(out var first));
        Assert.Equal(new PlayerNotice("NoticeProfileRestored", "2026-01-15 12:00"), first);
        Assert.True(notices.TryTake(out var second));
        Assert.Equal(new PlayerNotice("NoticeDiskFull", ""), second);
        Assert.False(notices.TryTake(out _));

        // Once shown, a code stays told for the session.
        Assert.False(notices.Post("NoticeDiskFull"));
        Assert.Equal(["NoticeProfileRestored", "NoticeDiskFull"], notices.Posted);
    }

    [Fact]
    public void WorkersPostingAtOnceTellEachCodeOnce()
    {
        var notices = new PlayerNotices();
        // 8 workers × 500 posts over 10 codes offer each code 400 times.
        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 500; i++)
            {
                notices.Post("code" + (i % 10));
            }
        });

        var taken = new List<string>();
        while (notices.TryTake(out var notice))
        {
            taken.Add(notice.Code);
        }

        // Thread timing decides the posting order, so both sides are sorted; a code told twice
        // would make the list longer than ten.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "code" + i).Order(), taken.Order());
    }
}
