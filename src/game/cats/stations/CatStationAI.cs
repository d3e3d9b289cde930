/*
 * Runs a cat's interaction as a task: the factory ties the AI to its station and animator,
 * StartAnimationSequence keeps the task's entry, and StopAnimationSequence ends that task before
 * it tells the animator to stop.
 */
namespace Pawlour.AI;

/// <summary>Runs a station's show for as long as a cat is on it.</summary>
public sealed class CatStationAI : AIBase
{
    TaskEntry? show;

    /// <summary>
    /// The cast holds because the factory takes Animator from the station, whose own property has
    /// this type.
    /// </summary>
    CatStationAnimator StationAnimator => (CatStationAnimator)Animator;

    public void StartAnimationSequence(CatBehaviour cat) => show = RunTask(StationAnimator.RunCatInteraction(cat));

    public void StopAnimationSequence()
    {
        show?.StopTask();
        StationAnimator.StopCatInteraction();
    }

    public sealed class Factory : Factory<CatStationAI>
    {
        public CatStationAI Create(CatStationBehaviour station)
        {
            var ai = Create();
            (ai.Behaviour, ai.Animator) = (station, station.Animator);
            ai.RegisterForMapSwitches();
            return ai;
        }
    }
}
