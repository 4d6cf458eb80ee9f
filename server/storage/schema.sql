-- Running matches live in one server's memory, so a second server must not open the same file.
PRAGMA locking_mode = EXCLUSIVE;
-- A commit survives the death of the process without waiting for the disk.
PRAGMA journal_mode = WAL;
PRAGMA synchronous = NORMAL;

-- Tables that are sent as they are have the member names of their transfer record as columns.
BEGIN IMMEDIATE;

-- nameKey is set for exactly the players who can be found and are ranked.
CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, nameKey TEXT UNIQUE, elo REAL NOT NULL, account TEXT NOT NULL);
CREATE INDEX IF NOT EXISTS ranking ON players (elo DESC, id) WHERE nameKey IS NOT NULL;

CREATE TABLE IF NOT EXISTS logins (authName TEXT PRIMARY KEY, passwordHash TEXT NOT NULL, playerId INTEGER NOT NULL);

CREATE TABLE IF NOT EXISTS debugLogs (id INTEGER PRIMARY KEY, playerId INTEGER NOT NULL, text TEXT NOT NULL);

CREATE TABLE IF NOT EXISTS matches (id INTEGER PRIMARY KEY, terms TEXT NOT NULL, isEnded INTEGER NOT NULL DEFAULT 0);
CREATE INDEX IF NOT EXISTS runningMatches ON matches (id) WHERE isEnded = 0;

CREATE TABLE IF NOT EXISTS matchEvents (
  matchId INTEGER NOT NULL, number INTEGER NOT NULL, playerId INTEGER NOT NULL, action TEXT NOT NULL,
  param1 INTEGER NOT NULL, param2 INTEGER NOT NULL, PRIMARY KEY (matchId, number)) WITHOUT ROWID;

CREATE TABLE IF NOT EXISTS history (
  id INTEGER PRIMARY KEY, playerId INTEGER NOT NULL, type INTEGER NOT NULL, timestamp INTEGER NOT NULL, name TEXT,
  data INTEGER NOT NULL, data2 INTEGER NOT NULL, data3 INTEGER NOT NULL, data4 INTEGER NOT NULL, data5 INTEGER NOT NULL);
CREATE INDEX IF NOT EXISTS historyOfPlayer ON history (playerId, id);

-- Clients cache records by id, so tables that lose rows must never hand out an id again.
CREATE TABLE IF NOT EXISTS tags (
  id INTEGER PRIMARY KEY AUTOINCREMENT, playerId INTEGER NOT NULL, taggedPlayerId INTEGER NOT NULL,
  lastInteraction INTEGER NOT NULL, UNIQUE (playerId, taggedPlayerId));
CREATE INDEX IF NOT EXISTS taggers ON tags (taggedPlayerId);

CREATE TABLE IF NOT EXISTS boosts (
  id INTEGER PRIMARY KEY AUTOINCREMENT, playerId INTEGER NOT NULL, paymentOptionType INTEGER NOT NULL,
  activeUntil INTEGER NOT NULL);
CREATE INDEX IF NOT EXISTS boostsOfPlayer ON boosts (playerId);

CREATE TABLE IF NOT EXISTS chatLines (
  id INTEGER PRIMARY KEY, roomSmallerId INTEGER NOT NULL, roomBiggerId INTEGER NOT NULL, authorPlayerId INTEGER NOT NULL,
  timestamp INTEGER NOT NULL, text TEXT NOT NULL, didRead INTEGER NOT NULL DEFAULT 0);
CREATE INDEX IF NOT EXISTS chatsOfSmallerId ON chatLines (roomSmallerId, roomBiggerId);
CREATE INDEX IF NOT EXISTS chatsOfBiggerId ON chatLines (roomBiggerId);

CREATE TABLE IF NOT EXISTS challenges (challengerId INTEGER PRIMARY KEY, challengedId INTEGER NOT NULL, madeAt INTEGER NOT NULL);

CREATE TABLE IF NOT EXISTS contests (
  id INTEGER PRIMARY KEY, lives INTEGER NOT NULL, startTimestamp INTEGER NOT NULL, endTimestamp INTEGER NOT NULL,
  title TEXT NOT NULL);

CREATE TABLE IF NOT EXISTS contestScores (
  id INTEGER PRIMARY KEY, contestId INTEGER NOT NULL, playerId INTEGER NOT NULL, wins INTEGER NOT NULL DEFAULT 0,
  losses INTEGER NOT NULL DEFAULT 0, UNIQUE (contestId, playerId));

CREATE TABLE IF NOT EXISTS trophies (
  id INTEGER PRIMARY KEY, playerId INTEGER NOT NULL, type INTEGER NOT NULL, timestamp INTEGER NOT NULL, name TEXT,
  data INTEGER NOT NULL, data2 INTEGER NOT NULL, data3 INTEGER NOT NULL, data4 INTEGER NOT NULL,
  usedOnSlot INTEGER NOT NULL DEFAULT -1);
CREATE INDEX IF NOT EXISTS trophiesOfPlayer ON trophies (playerId);

-- Files that held no database at all when the server started, and were kept aside before a new one was made.
CREATE TABLE IF NOT EXISTS setAside (file TEXT NOT NULL);

COMMIT;
