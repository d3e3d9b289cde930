/*
 * Checks coupons, mail, news, counters and the newsletter through the client, with the backend
 * running in process. The constructor logs the one device in, so every test starts with an
 * account, and each call goes through Device.Ask, which waits for its answer. One test swaps the
 * transport for a fixed reply to feed the client data that the bundled backend does not give.
 */
using SkiaSharp;

namespace Nimbrel.Tests;

public sealed class CommunityTests : IDisposable
{
    readonly Device device = new(serverUrl: null);

    public CommunityTests() => device.LogIn();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_coupon_becomes_mail_once_and_no_secret_reaches_the_log()
    {
        List<int> Redeem(string code) => device.Ask<EmptyData>(done => device.Client.CouponRedeem(code, done.Invoke)).errors;

        Assert.Empty(Redeem(" fishFriday "));
        // The first code is the one just redeemed, without the spaces and in capitals: both
        // spellings are one coupon, so it counts as used. The last would close the JSON string and
        // object early if it were sent unescaped.
        Assert.Equal([[51], [50], [49]], new[] { "FISHFRIDAY", "FIRSTPURR", "\"}" }.Select(Redeem));

        var mail = device.Mail();
        Assert.Equal([1, 6], mail.Select(item => item.MailType));
        Assert.Equal("SC:250", ((CouponMailBody)mail[1].data).coupons["clovermead"].giftId);
        device.Ask<EmptyData>(done => device.Client.MarkAsRead(mail[1].id, done.Invoke));
        // The coupon's mail is gone once read, and the support mail that was there before it
        // stays.
        Assert.Equal("SC", ((SupportMailBody)Assert.Single(device.Mail()).data).data);
        Assert.DoesNotContain(device.Host.Log, line =>
            line.Message.Contains("FISHFRIDAY") || line.Message.Contains(device.Client.AccessToken!));
    }

    [Fact]
    public void Every_bundled_story_has_its_texts_and_a_picture_and_one_has_a_reward()
    {
        var stories = News();

        Assert.Equal(3, stories.Count);
        Assert.Single(stories, story => story.rewardData?.StartsWith("""{"Rewards":[""") == true);
        Assert.All(stories, story =>
        {
            story.CacheLocalisedText("fr");
            // The stories have no French, so the cached text falls back to English, and the cached
            // language has to say so.
            Assert.Equal((story.titleText, "en"), (story.LocalisedTitle, story.CachedLanguageCode));
            Assert.DoesNotContain("{", story.LocalisedBody);
            using var picture = SKBitmap.Decode(device.Ask<byte[]?>(done => device.Client.Download(story.imageUrl!, done)));
            Assert.Equal(255, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha);
        });
        // The encoded slash would lead out of the news pictures into another folder, so the answer
        // is no data.
        Assert.Null(device.Ask<byte[]?>(done =>
            device.Client.Download($"{InProcessTransport.Address}/news/..%2Fcat%2Fhead.png", done)));
    }

    [Fact]
    public void Odd_mail_and_broken_stories_are_passed_over()
    {
        const string Story = """ "created_on":0,"activeOn":0,"isActive":true,"isShareable":false """;
        // Set after the constructor's login, which needs the real backend. From here on mail and
        // news both get this one reply.
        PlatformServices.Current.Transport = new InProcessTransport(_ => BackendReply.Text($$$$"""
            {
              "mailItems": [
                {"id":1,"data":{"mailType":0,"giftId":"HC"}},
                {"id":2,"data":{"mailType":3}},
                {"id":3,"data":{"mailType":6,"data":{"Gift":"SC:5","Other":{},"mailType":6}}}
              ],
              "newsItems": [
                { {{{{Story}}}},"isInternational":false},
                { {{{{Story}}}},"id":2,"isInternational":true,"bodyText":"plain"},
                { {{{{Story}}}},"id":3,"isInternational":false,"rewardData":{}}
              ]
            }
            """));

        var mail = device.Mail();
        Assert.Equal([1, 3], mail.Select(item => item.id));
        // A coupon given as plain text is taken as the gift itself. The empty object and the
        // number still make entries, in their order, but without a gift.
        Assert.Equal(["SC:5", "", null], ((CouponMailBody)mail[1].data).coupons.Values.Select(coupon => coupon.giftId));
        // The story without an id and the international one are dropped; the last stays although
        // its rewardData is an object, not text.
        Assert.Equal(3, Assert.Single(News()).id);
    }

    [Fact]
    public void Counters_add_up_and_the_newsletter_wants_an_address()
    {
        var client = device.Client;
        bool Subscribe(string email) => device.Ask<SubscriptionData>(done =>
            client.SubcribeToNewsletter(email, "en", Constants.MailingListIDs.CLOVERMEAD, done.Invoke)).success;

        client.PublicCounterIncrement("pets", 2, _ => { });
        // The first increment's answer is ignored, but it has been counted: 2 + 3 = 5.
        Assert.Equal(5, device.Ask<PublicCounterData>(done =>
            client.PublicCounterIncrement("pets", 3, done.Invoke)).Counter.counter_value);
        Assert.Equal(5, device.Ask<PublicCountersListData>(done =>
            client.PublicCountersCheckAll(done.Invoke)).GetCounterValue("pets"));
        Assert.Equal((true, false), (Subscribe("maple@example.com"), Subscribe("maple")));
    }

    List<NewsItem> News() => device.Ask<NewsData>(done => device.Client.CheckNews(done.Invoke)).newsItems;
}
