namespace Dunmere.Tools;

/// <summary>Every sound that the tables and maps name exists, and everyone who speaks in a scene has a voice.</summary>
sealed class SoundRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        content.RequireSounds(new TablePlace("sfx_data"), GameData.allSFX);
        foreach (var source in content.Rows<Source>()) content.RequireSounds(source, source.sfx);
        foreach (var collectable in content.Rows<Collectable>()) content.RequireSounds(collectable, collectable.sfx);
        foreach (var obstacle in content.Rows<Obstacle>()) content.RequireSounds(obstacle, obstacle.sfx);
        foreach (var (name, map) in content.Maps) content.RequireSounds(CheckedContent.MapFile(name), map.bgm, map.ambient);
        foreach (var line in content.Rows<Plot>().Where(line => GameData.allCharacter.ContainsKey(line.characterName)))
        {
            content.RequireSounds(line, SoundControl.VoiceOf(line.characterName));
        }
    }
}
