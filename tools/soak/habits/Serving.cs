namespace Pawlour.Tools;

/// <summary>Gives a waiting customer the best free cat for them, first reading about them if a goal asks for that.</summary>
sealed class Serving(Regular regular) : Habit(regular)
{
    public override bool IsDue => IsInCafe && Choose() != null;

    public override void Follow()
    {
        var (customer, cat) = Choose()!.Value;
        if (HasGoal(GoalType.CheckBio) && IsStranger(customer))
        {
            Player.Greet(customer);
            Player.Tap(customer.BioButton);
        }
        else
        {
            Player.Serve(customer, cat.ItemID);
        }
    }

    static bool Suits(CustomerInstance customer, CatInstance cat) => cat.Level >= customer.DesiredLevel && (customer.DesiresSpecificCat
        ? cat.ItemID == customer.DesiredCatID
        : !customer.IsPicky || customer.DesiredTraits.Contains(cat.Info.Traits[0]));

    /// <summary>Whether the goal has yet to count this customer's card, which it knows by the name on it, with any age after a comma.</summary>
    bool IsStranger(CustomerBehaviour customer)
    {
        var name = Player.Get<CustomerManager>().GetCustomerName(customer.Customer);
        return !Player.Get<GoalManager>().Goals.Any(goal => goal?.customerBioNamesUsed.Exists(seen =>
            seen == name || seen.StartsWith($"{name}, ", StringComparison.Ordinal)) == true);
    }

    (CustomerBehaviour, CatInstance)? Choose()
    {
        var free = Cats.GetAllFreeCats();
        var matches =
            from customer in Player.FindAll<CustomerBehaviour>()
            where customer.CustomerAI.IsWaitingForService && customer.HasReachedTarget
            from cat in free
            where Suits(customer.Customer, cat)
            orderby IsAskedFor(cat) descending, cat.GiveXPForNextMatch descending, Cats.GetHeartsStillToEarn(cat) > 0 descending,
                Player.Get<InteractionManager>().DetermineTraitMatch(customer.Customer, cat.Info) descending, cat.Level
            select ((CustomerBehaviour, CatInstance)?)(customer, cat);
        return matches.FirstOrDefault();
    }

    bool IsAskedFor(CatInstance cat) => Player.Get<GoalManager>().Goals.Any(goal => goal is { IsReached: false }
        && (goal.Type == GoalType.AssignCat ? goal.CatID == cat.ItemID : goal.Type == GoalType.AssignTrait && goal.Trait == cat.Info.Traits[0]));
}
