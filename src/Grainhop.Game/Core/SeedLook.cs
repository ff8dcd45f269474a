/*
 * Redraws a seed from scratch by switching its parts on and off: Show hides the common parts, a
 * switch on the type turns on those that fit the state, two helpers pick the remains, and a last
 * test drops the sight line. It keeps nothing of its own, so the seed's type, state and flags must
 * be set before Seed.UpdateVisual leads here. Seed.Show skips a missing part, so a seed can lack
 * the parts its type does not use.
 */
namespace Grainhop.Game.Core;

/// <summary>
/// What a seed shows for its type and state: the picture (or, on a mesh seed, the quad) of a good, bad,
/// bomb, laser, respawn, colour, saucer, freeze or fire seed while it stands, its remains once eaten, and
/// nothing of the other types' parts.
/// </summary>
internal static class SeedLook
{
    public static void Show(Seed seed)
    {
        // Hiding comes first because the cases below mostly only turn parts on; without it, the
        // picture of an earlier type or state would stay up. The saucer, the hollow and the
        // tutorial arrow are not reset here and change only in the cases that name them.
        Seed.Show(seed.good, false);
        Seed.Show(seed.eatenGood, false);
        Seed.Show(seed.bad, false);
        Seed.Show(seed.eatenBad, false);
        Seed.Show(seed.worm, false);
        Seed.Show(seed.eatenGoodMiddle, false);
        Seed.Show(seed.eatenBadMiddle, false);
        Seed.Show(seed.detonator, false);
        Seed.Show(seed.bomb, false);
        Seed.Show(seed.laser, false);
        Seed.Show(seed.color, false);
        Seed.Show(seed.freeze, false);
        Seed.Show(seed.fire, false);
        if (seed.lineRend)
        {
            // The radius comes from the play's current level and is 0 without one, which shrinks
            // the line to a point. With a radius of 2 the line ends at (0, -2.6, 0). This is why
            // Seed.InitType puts off the redraw for a seed with a line.
            float r = seed.CurrentFruitRadius();
            seed.lineRend.SetPosition(0, Vector3.Zero);
            seed.lineRend.SetPosition(1, new Vector3(0f, -1.3f * r, 0f));
        }
        bool meshSeed = seed.IsMeshSeed;
        if (meshSeed)
        {
            Seed.Show(seed.meshColor, false);
            Seed.Show(seed.mesh, false);
            Seed.Show(seed.line, false);
            Seed.Show(seed.meshEaten, false);
            Seed.Show(seed.meshBad, false);
        }

        bool eaten = seed.seedState == SeedState.Eaten;
        switch (seed.seedType)
        {
            case SeedType.Good:
                if (seed.seedState == SeedState.Default)
                {
                    if (meshSeed)
                    {
                        Seed.Show(seed.mesh, true);
                        Seed.Show(seed.line, false);
                    }
                    else Seed.Show(seed.good, true);
                }
                else if (eaten) ShowRemains(seed, meshSeed, true);
                // Passing true for always means showsNoRemains does not hide the remains of a good
                // seed.
                break;

            case SeedType.Bad:
                if (seed.seedState == SeedState.Default)
                {
                    if (meshSeed)
                    {
                        Seed.Show(seed.mesh, false);
                        Seed.Show(seed.line, false);
                        Seed.Show(seed.meshBad, true);
                    }
                    else Seed.Show(seed.bad, true);
                }
                else if (eaten)
                {
                    // An eaten bad mesh seed gets no eaten quad: its quads stay hidden, whereas a
                    // picture seed shows one of two remains by isOnTopRadius.
                    if (meshSeed)
                    {
                        Seed.Show(seed.mesh, false);
                        Seed.Show(seed.line, false);
                        Seed.Show(seed.hollow, false);
                    }
                    else
                    {
                        Seed.Show(seed.eatenBad, seed.isOnTopRadius);
                        Seed.Show(seed.eatenBadMiddle, !seed.isOnTopRadius);
                    }
                }
                break;

            case SeedType.Bomb:
                if (seed.seedState == SeedState.Default)
                {
                    Seed.Show(seed.detonator, true);
                    Seed.Show(seed.bomb, true);
                    // On a mesh seed the plain flesh quad stays visible along with the detonator
                    // and bomb.
                    if (meshSeed)
                    {
                        Seed.Show(seed.mesh, true);
                        Seed.Show(seed.line, false);
                    }
                    if (seed.IsEarlyLevel()) Seed.Show(seed.tutorArrow, true);
                }
                else if (eaten)
                {
                    // showsNoRemains holds back only the picture remains; the eaten quad of a mesh
                    // seed shows regardless.
                    if (!seed.showsNoRemains) ShowEatenGoodByRadius(seed);
                    if (meshSeed)
                    {
                        Seed.Show(seed.meshEaten, true);
                        Seed.Show(seed.hollow, false);
                    }
                    Seed.Show(seed.lineRend, false);
                    if (seed.IsEarlyLevel()) Seed.Show(seed.tutorArrow, false);
                }
                break;

            case SeedType.Laser:
                if (seed.seedState == SeedState.Default) Seed.Show(seed.laser, true);
                else if (eaten && !seed.showsNoRemains) Seed.Show(seed.eatenGood, true);
                break;

            case SeedType.Respawn:
                // The remains show only while the seed grows back. In the Eaten state, which
                // WasShot and StopRespawn set, nothing is shown.
                if (seed.seedState == SeedState.Default) Seed.Show(seed.good, true);
                else if (seed.seedState == SeedState.Respawn) Seed.Show(seed.eatenGood, true);
                break;

            case SeedType.Color:
                if (seed.seedState == SeedState.Default)
                {
                    if (meshSeed) Seed.Show(seed.meshColor, true);
                    else Seed.Show(seed.color, true);
                }
                else if (eaten)
                {
                    if (meshSeed) ShowRemains(seed, true, false);
                    else if (!seed.showsNoRemains) ShowEatenGoodByRadius(seed);
                }
                break;

            case SeedType.UFO:
                // Unlike the other types, a saucer seed shows its saucer in any state but Eaten.
                // Once Seed.TakeUFO has cleared the field, neither call reaches the launched
                // saucer.
                if (eaten)
                {
                    Seed.Show(seed.UFO, false);
                    if (seed.lineRend)
                    {
                        Seed.Show(seed.lineRend, false);
                        Seed.Show(seed.hollow, false);
                    }
                }
                else Seed.Show(seed.UFO, true);
                break;

            case SeedType.Freeze:
                if (seed.seedState == SeedState.Default) Seed.Show(seed.freeze, true);
                else if (eaten && !seed.showsNoRemains) Seed.Show(seed.eatenGood, true);
                break;

            case SeedType.Fire:
                if (seed.seedState == SeedState.Default) Seed.Show(seed.fire, true);
                else if (eaten && !seed.showsNoRemains) Seed.Show(seed.eatenGood, true);
                break;
        }

        // The or list is one pattern, so eaten guards all of it. Bomb and saucer hide the line in
        // their own cases; an eaten respawn seed keeps it.
        if (eaten && seed.seedType is SeedType.Good or SeedType.Bad or SeedType.Laser or SeedType.Color or SeedType.Freeze or SeedType.Fire)
        {
            Seed.Show(seed.lineRend, false);
        }
    }

    private static void ShowRemains(Seed seed, bool meshSeed, bool always)
    {
        if (meshSeed)
        {
            Seed.Show(seed.meshEaten, true);
            Seed.Show(seed.hollow, false);
            return;
        }
        // Reached only by picture seeds, since the mesh branch returns above.
        if (!always && seed.showsNoRemains) return;
        Seed.Show(seed.eatenGood, seed.isOnTopRadius);
        Seed.Show(seed.eatenGoodMiddle, !seed.isOnTopRadius);
    }

    /// <summary>
    /// Turns one part on and leaves the other alone, so it relies on the hiding at the start of
    /// Show.
    /// </summary>
    private static void ShowEatenGoodByRadius(Seed seed)
    {
        if (seed.isOnTopRadius) Seed.Show(seed.eatenGood, true);
        else Seed.Show(seed.eatenGoodMiddle, true);
    }
}
