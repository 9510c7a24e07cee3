using AccessoryAuthor;
using Authoring;

// Writes the accessory catalogue's files (base data, templates, remote copies) into the content folder (by default
// the repository's content/). With --check it writes nothing and exits with 1 when a committed file differs.
return GeneratedFiles.Run(args, CatalogueFiles.All(), "accessory author");
