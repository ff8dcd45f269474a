namespace Grainhop.Content.Templates;

/// <summary>The insects that land on a fruit: a good one (a bonus) and a bad one (a trap), told apart by look.</summary>
internal static class InsectTemplate
{
    /// <summary>The insect's scale: its reach (nearness below 1) is 0.2 × this in world units, like a seed's.</summary>
    public const float Scale = 2f;

    public static Insect Build(GameEngine engine, LevelLooks looks, SoundKit sounds, GameMixer mixer, bool isGood)
    {
        var go = GameObject.CreateTemplate(engine, isGood ? "GoodInsect" : "BadInsect");
        go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var insect = go.AddComponent<Insect>();
        insect.isGood = isGood;
        var root = go.Transform;
        insect.spineAnimation = TemplateParts.Skeleton(root, "Body", isGood ? looks.InsectGood : looks.InsectBad, SortingOrders.Insect, "fly").GameObject;
        insect.puff = TemplateParts.Puff(root, "Pshik", looks.Puff, new Color(1f, 1f, 0.85f, 0.9f), 12, 1.4f, 0.14f, SortingOrders.Puff);
        insect.crunchSound = TemplateParts.Sound(root, "Chvak", sounds.Effect(SoundNames.InsectChvak), mixer.Shots);
        insect.buzz = TemplateParts.Sound(root, "Buzz", sounds.Effect(SoundNames.Buzz), mixer.Shots, loop: true);
        insect.tutorArrow = TemplateParts.Picture(root, "TutorArrow", looks.TutorArrow, SortingOrders.Arrow, new Vector3(0f, 0.2f, 0f), active: false).GameObject;
        return insect;
    }
}
