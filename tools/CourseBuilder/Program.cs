using Authoring;
using CourseBuilder.Levels;

// Writes every level's scene document and materials into the content folder (by default the repository's
// content/). With --check it writes nothing and exits with 1 when a committed file differs from what it would write.
return GeneratedFiles.Run(args, LevelCatalogue.Files(), "course builder");
