using Pawlour.Tools;

namespace Pawlour.Tests;

public sealed class BusyCafeTests
{
    /// <summary>
    /// The bench times the tray at its fullest whoever the line happens to hold: on the first filling and on each filling
    /// after the sittings have ended, the greeted customer is offered every free cat but the one in the player's hand.
    /// </summary>
    [Fact]
    public void The_busy_cafe_greets_a_customer_who_is_offered_every_free_cat()
    {
        using var cafe = new BusyCafe(new Vector2(540, 960));
        cafe.Fill();
        cafe.Crowd();
        for (var filling = 0; ; filling++)
        {
            var free = cafe.Player.Get<CatManager>().GetAllFreeCats();
            Assert.Equal(free.Count - 1, cafe.Player.CatCards.Count);
            Assert.Equal(Seated, cafe.Player.Get<WorldManager>().GetAllCustomersInWorld().Count(customer => customer.HasPaired));
            if (filling == 2)
                break;

            // The pointer sways wherever the held cat is taken, over the greeted customer too.
            cafe.Player.Wait(SittingsEnd);
            cafe.Player.MoveTo(cafe.Greeted!.Node.Position);
            cafe.Refill();
        }
    }

    const float SittingsEnd = 300;
    const int Seated = 8;
}
