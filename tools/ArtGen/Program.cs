/*
 * Hands the arguments to Generator and returns its exit code.
 */
using ArtGen;

return Generator.Run(args);
