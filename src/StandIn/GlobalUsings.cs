// The engine's services and the wire messages, which nearly every stand-in file reads.
global using Engine;
global using Orlin.ProjectMirel.Protocol;
