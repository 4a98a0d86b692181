using SchoolDay.Platform.Audio;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// One picture of the quiz: its name as a term (the English name, in lower case), its picture and its
/// sound. Both are made once and shared by every scene that shows the quiz.
/// </summary>
internal sealed class QuizPicture
{
    const int Pixels = 512;

    readonly Lazy<Sprite> sprite;
    readonly Lazy<AudioClip> sound;

    QuizPicture(string term, Func<Painting> paint, Func<string, AudioClip> sound)
    {
        Term = term;
        sprite = new(() => Sprite.From(paint().Bake(term, Pixels)));
        this.sound = new(() => sound(term));
    }

    public string Term { get; }

    public Sprite Sprite => sprite.Value;

    public AudioClip Sound => sound.Value;

    public static IReadOnlyList<QuizPicture> All { get; } =
    [
        new("sunflower", QuizPictures.Sunflower, n => PictureSounds.Chime(n, "C5", "E5", "G5")),
        new("apple", QuizPictures.Apple, PictureSounds.Crunch),
        new("cat", QuizPictures.Cat, PictureSounds.Meow),
        new("tulip", QuizPictures.Tulip, n => PictureSounds.Chime(n, "G5", "B5", "D6")),
        new("banana", QuizPictures.Banana, PictureSounds.Boing),
        new("fish", QuizPictures.Fish, PictureSounds.Blub),
        new("cherry", QuizPictures.Cherry, PictureSounds.Pluck),
        new("duck", QuizPictures.Duck, PictureSounds.Quack),
    ];
}
